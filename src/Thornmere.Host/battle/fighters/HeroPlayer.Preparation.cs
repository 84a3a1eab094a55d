/*
 * Readies a fighter for another battle. InitState wipes what the last one left, and SetTemp then
 * lays the new battle's attributes and skills on top before it sets rage and hit points. InitState
 * has to come first, because SetTemp copies into addAttrs without clearing it, so a shorter array
 * would leave old values at the end. The two ratios are set once, by the constructor, and outlive
 * a reset.
 */
using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    private readonly float percentageHp;
    private readonly float percentageRage;

    /// <summary>
    /// MaxHP is read at every call, so a changed maximum counts: a ratio of 0.5 gives 500 of 1001.
    /// </summary>
    private int StartHp => Floor(percentageHp * GetAttr(MaxHP));

    private int StartRage => Floor(percentageRage * GetAttr(MaxRage));

    /// <summary>Forgets the last battle and every listener. Effects are dropped without ending.</summary>
    public void InitState()
    {
        StopAttack();
        State = null;
        UseBigskill = MoveToBattle = isShift = isToDest = IsDie = false;
        frameCount = TimeCount = KillCount = 0;
        attrChangedFunc = null;
        currUseSkill = null;
        lockTarget = forceTarget = null;
        _battleNumber++;

        DropEffects();
        buffAttrs.Clear();
        stateList.Clear();
        immuneList.Clear();
        Array.Clear(addAttrs);
        addSkills = [];
        foreach (var group in skills)
            group.InitState();
        ClearListeners();
    }

    /// <summary>Takes a battle's bonus attributes and skills, then the hit points and rage to start it with.</summary>
    public void SetTemp(int[]? attrs, List<int>? skills)
    {
        attrs?.CopyTo(addAttrs, 0);
        if (skills is not null)
            addSkills = [.. skills];
        InitPassive();

        if (!Rules.InDungeon || Rules.Type == BattleType.TryPlay)
        {
            // The starting ratio is passed over here, and rage stays as it was.
            UpdateAttr(CurrentHP, int.MaxValue);
            return;
        }

        UpdateAttr(CurrentRage, Rules.Type == BattleType.Chapter ? ChapterRage() : StartRage);
        UpdateAttr(CurrentHP, StartHp);
    }

    private int ChapterRage()
    {
        var level = ConfigMap.Instance.levelConfigMap.GetLevelConfig(Rules.ChapterId);
        return (camp == CampType.Atk ? level?.level_energy : level?.level_energy2) ?? 0;
    }
}
