/*
 * Builds and keeps the fighter's skill groups. InitSkill gathers ids from the table row, the
 * exclusive equipment, shared lists and the faction, and AddSkill turns each into a group at the
 * fighter's level. Every group goes into skills and also into passiveSkills, activeSkills or
 * normalSkill. The constructor must have set the level and equipment before InitSkill runs,
 * because both are read here.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Battle;

public partial class HeroPlayer
{
    /// <summary>All its skill groups, the earliest first.</summary>
    public List<SkillGroupInfo> skills = [];

    private readonly List<SkillGroupInfo> activeSkills = [];
    private readonly List<SkillGroupInfo> passiveSkills = [];

    /// <summary>The normal attack.</summary>
    public SkillGroupInfo? normalSkill { get; private set; }

    protected virtual void InitSkill()
    {
        foreach (var id in OwnSkillIds())
            AddSkill(id);

        AddListedSkills(DiscreteId.CommonSkills);
        if (!Rules.InDungeon && camp == CampType.Atk && Type == RoleType.HERO)
            AddListedSkills(DiscreteId.OwnHeroSkills);
        if (ConfigMap.Instance.campConfigMap.GetConfig(conf.camp) is { } faction)
            AddSkill(faction.buff);

        InitPassive();
    }

    internal void AddSkill(int id)
    {
        // Zero, negative and unknown ids are dropped quietly, so callers may pass empty table
        // cells.
        if (id <= 0 || NewSkillAtLevel(id) is not { } group)
            return;

        skills.Add(group);
        if (group.IsPassive)
        {
            passiveSkills.Add(group);
            return;
        }

        if (group.IsNormalAttack)
            normalSkill = group;
        else
            activeSkills.Add(group);

        // Runes are skills added in the same way. Leaving out the group's own id keeps it from
        // adding itself without end.
        foreach (var rune in group.Runes.Where(rune => rune != id))
            AddSkill(rune);
    }

    /// <summary>The fighter's group of an id; a new one if it has none, or with <paramref name="isInit"/>.</summary>
    internal SkillGroupInfo? GetSkill(int id, bool isInit)
    {
        for (var i = 0; !isInit && i < skills.Count; i++)
        {
            if (skills[i].Id == id)
                return skills[i];
        }

        // A group made here is not stored, nor set to the fighter's level; AddSkill and
        // NewSkillAtLevel see to that.
        return SkillTables.Group(id) is { } row ? new SkillGroupInfo(row) : null;
    }

    /// <summary>The skills of the table row, after the exclusive equipment's replacements.</summary>
    private IEnumerable<int> OwnSkillIds()
    {
        var replacements = ExclusiveEquip?.Skills() ?? [];
        var replaced = ExclusiveEquip?.RemoveSkills() ?? [];
        int[] ids = [.. conf.skillArray, conf.ord_skill];
        // Pairs the lists by position. With ids 11, 12, 10, removal of 12 and replacements 22, 23,
        // the places are -1, 0, -1 and the result is 11, 22, 10, 23. A removed id without a
        // replacement becomes 0, which AddSkill drops.
        var places = Array.ConvertAll(ids, id => replaced.IndexOf(id));
        return ids.Zip(places, (id, place) => place < 0 ? id : replacements.ElementAtOrDefault(place))
            .Concat(replacements.Where((_, place) => !places.Contains(place)));
    }

    private void AddListedSkills(int listId)
    {
        foreach (var id in ConfigMap.Instance.discreteDataConfigMap.GetConfig(listId)?.FirstOrDefault() ?? [])
            AddSkill(id);
    }

    private SkillGroupInfo? NewSkillAtLevel(int id)
    {
        var group = GetSkill(id, isInit: true);
        group?.ResetByRoleLv(GetAttr(Lv));
        return group;
    }

    private void CoolDown(float frameTime)
    {
        foreach (var group in skills)
            group.ReduceTime(frameTime);
        foreach (var group in addPassiveSkills)
            group.ReduceTime(frameTime);
    }

    private void DropSkills()
    {
        // Dispose calls this after InitState, which still walks skills to reset each group.
        skills.Clear();
        activeSkills.Clear();
        passiveSkills.Clear();
        passiveMap.Clear();
        normalSkill = null;
    }
}
