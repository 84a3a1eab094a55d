namespace Thornmere.Host.Battle;

/// <summary>The side that a fighter is on. Its faction is another thing: <see cref="HeroPlayer.Camp"/>.</summary>
public enum CampType
{
    Atk = 0,
    Def = 1,
    Neutral = 2,
}
