/*
 * Flattens one applied effect into plain values, which BattleManager.OnBattle turns into JSON for
 * the scripts' check function. A missing fighter becomes id 0 with no buffs.
 */
namespace Thornmere.Host.Battle;

/// <summary>One damage or heal as the server checks it. The fields' names and order are those of its JSON.</summary>
internal readonly struct CheckData(ActivateEffectData data)
{
    public readonly long atkId = data.activeTarget?.Id ?? 0;
    public readonly int[][] atkBuffs = BuffsOf(data.activeTarget);
    public readonly long defId = data.passiveTarget?.Id ?? 0;
    public readonly int[][] defBuffs = BuffsOf(data.passiveTarget);
    /// <summary>
    /// The cast drops the fraction: damage of 12.9 is reported as 12.
    /// </summary>
    public readonly int value = (int)data.damage;
    public readonly int shieldValue = data.useShield;
    public readonly int ranIndex = data.randomIndex;
    public readonly int effType = data.Effect.eff_type;
    public readonly int effId = data.Effect.id;
    /// <summary>
    /// No skill is -1 here, while BattleRecord writes 0 for the same case.
    /// </summary>
    public readonly int subId = data.skill?.Id ?? -1;
    public readonly int skillId = data.skillGroupId;
    public readonly bool miss = data.miss;
    public readonly bool crit = data.crit;
    public readonly int[] modify = data.modify?.GetValueOrDefault((int)HitModifier.Damage) ?? [0, 0, 0];
    public readonly bool isAtk = data.activeTarget?.camp == CampType.Atk;

    /// <summary>
    /// Pairs of buff id and stack count, as they stand when the report is made.
    /// </summary>
    private static int[][] BuffsOf(HeroPlayer? fighter) =>
        fighter is null ? [] : [.. fighter.effectMap.Values.Select(held => new[] { held.BuffId, held.CurrStack })];
}
