namespace Thornmere.Host.Battle;

/// <summary>Where a fighter fights: the map on screen, or a headless battle.</summary>
public interface IBattlefield
{
    /// <summary>The living attackers by id.</summary>
    OrderedDictionary<long, HeroPlayer> CurrTeamIndex { get; }

    /// <summary>The living defenders by id.</summary>
    OrderedDictionary<long, HeroPlayer> CurrHostileTeamIndex { get; }

    /// <summary>The x that parts the two sides' halves.</summary>
    float CenterX => 0;

    /// <summary>The largest x and the largest depth that a fighter can stand at.</summary>
    Vector2 Extent => Vector2.Zero;

    /// <summary>The nearest point that a fighter can stand at.</summary>
    Vector3 CheckRolePoint(Vector3 point) => point;

    void ShakeScene() { }

    /// <summary>A timer for one fighter's delayed steps.</summary>
    XTimer GetTimer() => new();

    /// <summary>Gives a unit made in mid-battle its body, by setting its <see cref="ActorObject.GO"/>.</summary>
    void Embody(HeroPlayer unit);

    /// <summary>Adds such a unit to its side and has it stepped. With a slot, it replaces the fighter there.</summary>
    void Enlist(HeroPlayer unit, int? slot);
}
