using Wave = System.Collections.Generic.OrderedDictionary<int, Thornmere.Host.Battle.HeroPlayer>;

namespace Thornmere.Host.Battle;

/// <summary>The description of a battle, which the scripts fill. The battle uses its lists up as it goes.</summary>
public sealed class BattleDataInfo
{
    /// <summary>The attackers' waves that are still to come, each a map from slot to fighter.</summary>
    public List<Wave> players = [];

    /// <summary>The defenders' waves that are still to come.</summary>
    public List<Wave> playersDef = [];

    /// <summary>The attackers who wait in later waves; the battle fills it.</summary>
    public List<HeroPlayer> atkSubs = [];

    /// <summary>The defenders who wait in later waves; the battle fills it.</summary>
    public List<HeroPlayer> defSubs = [];

    /// <summary>The fighter who belongs to neither side, if there is one.</summary>
    public HeroPlayer? neutral;

    /// <summary>The <see cref="BattleType"/>.</summary>
    public int exeClass;

    /// <summary>The seed of the battle's dice.</summary>
    public int randIntSeed;

    /// <summary>The time limit of a headless battle in seconds; a shown battle takes its mode's.</summary>
    public int gattleTimelimit;

    /// <summary>Of meaning to scripts alone.</summary>
    public bool isBigKillState;

    /// <summary>The seconds between the defenders' waves of a DeadRising battle.</summary>
    public List<int> monArrayWaitTime = [];

    /// <summary>The attackers' bonuses, each {attribute, kind, value}.</summary>
    public List<int[]> addAttr = [];

    /// <summary>The defenders' bonuses.</summary>
    public List<int[]> addDefAttr = [];

    /// <summary>Skill groups that every attacker gains.</summary>
    public List<int> addSkill = [];

    /// <summary>Skill groups that the neutral fighter gains.</summary>
    public List<int> addNeutralSkill = [];

    /// <summary>How long the player has been held up in the chapter, which tilts the damage.</summary>
    public float chapterStay;

    /// <summary>Gives the attackers a bonus: type 1 is flat, type 2 is per 10000 of the base attribute.</summary>
    public void AddAttr(int id, int type, int value) => addAttr.Add([id, type, value]);

    /// <summary>Gives the defenders a bonus.</summary>
    public void AddDefAttr(int id, int type, int value) => addDefAttr.Add([id, type, value]);

    /// <summary>Gives every attacker a skill group.</summary>
    public void AddSkill(int id) => addSkill.Add(id);

    /// <summary>Gives the neutral fighter a skill group.</summary>
    public void AddNeutralSkill(int id) => addNeutralSkill.Add(id);

    /// <summary>Adds a wave of attackers. Heroes without a position are left out, and so is an empty wave.</summary>
    public void AddAtkTeam(TeamData data) => AddWave(players, CampType.Atk, data);

    /// <summary>Adds a wave of defenders.</summary>
    public void AddDefTeam(TeamData data) => AddWave(playersDef, CampType.Def, data);

    /// <summary>Sets the neutral fighter.</summary>
    public void AddNeutral(RoleBaseData data) => neutral = new GhostRole(data);

    /// <summary>Whether a battle can start from this; when it cannot, the reason is logged.</summary>
    internal bool CheckPlayable() => this switch
    {
        { players: [] } => Refuse("it has no wave of attackers"),
        { playersDef: [] } => Refuse("it has no wave of defenders"),
        { exeClass: (int)BattleType.DeadRising, monArrayWaitTime: [] } => Refuse("monArrayWaitTime has no interval"),
        _ => true,
    };

    /// <summary>Logs why the battle does not start, and gives false.</summary>
    internal bool Refuse(string reason)
    {
        Log.Error($"The battle of type {exeClass} is refused: {reason}.");
        return false;
    }

    private static void AddWave(List<Wave> waves, CampType side, TeamData team)
    {
        var wave = new Wave();
        foreach (var role in team.Roles)
        {
            var slot = team.Positions.AsSpan(0, Math.Min(team.Positions.Length, ConstDefine.MaxTeamRoleNum))
                .IndexOf(role.heroId);

            // A fighter without a row has said so in the log, and has no attributes to fight with.
            if (slot < 0 || new HeroRole(side, role) is not { Cid: not 0 } fighter)
                continue;

            if (!wave.TryAdd(slot, fighter))
                Log.Error($"A team has two fighters with the id {role.heroId}; the second is left out.");
        }

        if (wave.Count > 0)
            waves.Add(wave);
    }
}
