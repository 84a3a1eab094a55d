using static Thornmere.Host.Battle.RoleStateType;

namespace Thornmere.Host.Battle;

/// <summary>What each of the conditions keeps a fighter from.</summary>
internal static class Hindrances
{
    /// <summary>It starts no cast of its own accord.</summary>
    public static readonly RoleStateType[] ToAttacking = [Frozen, Shift, Silence, Stun, Exile, Falldown, Flying];

    /// <summary>It cannot be ordered to cast.</summary>
    public static readonly RoleStateType[] ToOrders = [Silence, Stun, Confuse, Exile, Falldown, Flying];

    /// <summary>Nobody can aim at it.</summary>
    public static readonly RoleStateType[] ToBeingAimedAt = [Exile, Transform];

    /// <summary>Its cool-downs stand still.</summary>
    public static readonly RoleStateType[] ToCoolingDown = [Falldown, Flying];
}
