/*
 * Answers as both rules and field with fixed, harmless values, so that fighters can ask without
 * checking for null; ShownBattle hands out one shared instance whenever no manager is set.
 */
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>What a fighter meets while the battle's managers do not exist: no fight, and nobody around.</summary>
internal sealed class NoBattle : IBattleRules, IBattlefield
{
    public bool InDungeon => false;
    public BattleType Type => default;
    public int ChapterId => 0;
    public bool AutoFight => false;
    public bool AutoSkill => false;
    public bool PlayOnly => false;
    public bool DefSkillCast => false;
    public float ChapterStay => 0;
    /// <summary>
    /// With a growth of 0 and a largest factor of 1, a level lead adds nothing; below, the largest
    /// stay bonus is 0.
    /// </summary>
    public float[] LvRatio { get; } = [0, 1];
    public int[] StayRatio { get; } = [1, 0];
    public int RandomIndex => 0;
    public OrderedDictionary<long, HeroPlayer> CurrTeamIndex { get; } = [];
    public OrderedDictionary<long, HeroPlayer> CurrHostileTeamIndex { get; } = [];

    /// <summary>
    /// Rolls here are not counted: RandomIndex stays 0.
    /// </summary>
    public int Random() => Chance.Below(0, WAN);

    public void OnBattle(ActivateEffectData data) { }

    public int DelayCall(float seconds, CallBack? handler) => TimerManager.Instance.DelayCall(seconds, handler);

    public void Embody(HeroPlayer unit) { }

    public void Enlist(HeroPlayer unit, int? slot) { }
}
