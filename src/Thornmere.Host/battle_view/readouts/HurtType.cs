namespace Thornmere.Host.BattleView;

/// <summary>The kinds of floating number.</summary>
public enum HurtType
{
    /// <summary>From an effect that neither damages nor heals. Only the window files call it so; the log gives 0.</summary>
    Other = 0,
    Normal = 1,
    Crit = 2,
    Heal = 3,
    Energy = 4,
    Bleed = 5,

    /// <summary>Poison.</summary>
    Vene = 6,
    Burn = 7,
}
