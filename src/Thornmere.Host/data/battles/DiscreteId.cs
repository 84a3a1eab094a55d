namespace Thornmere.Host.Data;

/// <summary>The rows of the loose numbers that the host reads.</summary>
public static class DiscreteId
{
    public const int CommonSkills = 90000001;
    public const int IdleMonsterWeights = 90000002;
    public const int OwnHeroSkills = 90000004;
    public const int EarlyAttackTime = 90000006;
    public const int Drops = 90000011;
    public const int LevelRatio = 90000059;
    public const int StayRatios = 90000060;
    public const int SlowRatio = 90000061;
}
