namespace Thornmere.Host.Battle;

/// <summary>What a passive skill group reacts to. Of each pair, the first fires on the source of the hit or heal
/// and the second on its target; those named "One..." fire on everybody.</summary>
public enum PassiveTrigType
{
    /// <summary>Everybody has walked in.</summary>
    BeginBattle = 1,

    /// <summary>Once a second.</summary>
    PeriodTime = 2,

    /// <summary>Before the dodge is rolled.</summary>
    OnAttack = 3,
    BeenAttack = 4,

    OnHeal = 5,
    DoHeal = 6,

    /// <summary>A lasting effect starts on the fighter.</summary>
    BuffChanged = 7,

    /// <summary>A hit has killed.</summary>
    KillTarget = 8,
    OnDeath = 9,
    OneDeath = 10,

    /// <summary>A hit has left no hit points; a heal now still saves the fighter.</summary>
    OnKill = 11,
    DoKill = 12,
    OneKill = 13,

    /// <summary>The fighter's passives are being rebuilt.</summary>
    DirectlyEffective = 14,

    /// <summary>A lasting effect ends on the fighter.</summary>
    BuffRemove = 15,

    /// <summary>After the critical roll, before the amount is worked out.</summary>
    DoDamage = 16,
    TakeDamage = 17,

    /// <summary>The amount is known, and the hit points have not changed yet.</summary>
    DoHurt = 18,
    OnHurt = 19,
    OneHurt = 20,

    DoMiss = 21,
    OnMiss = 22,
}
