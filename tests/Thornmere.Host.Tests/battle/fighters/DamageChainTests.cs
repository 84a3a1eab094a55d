/*
 * Works single hits out by hand and compares the loss, the thorns, the shield points used and the
 * number of rolls drawn. The theory takes its settings from Cases by name, builds both fighters
 * from them, loads the rolls and gives one damage effect. The other tests cover the odds of
 * effects, death, and rage from hits and heals. Shares and chances are in ten-thousandths.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Tests;

/// <summary>
/// The case with thorns shows the order. Defence halves the 1000 to 500, of which thorns return a
/// quarter, 125. The critical makes 750 of the 500, and reduction halves that to 375. The spread
/// factor is 1.05 - roll / 100000, so a roll of 5000 changes nothing and 16 gives 1.04984.
/// Fractions are dropped, so 1049.84 becomes 1049.
/// </summary>
public sealed class DamageChainTests : ArenaTest
{
    // Both attacks are 1000. The rolls are all that the hit may draw: dodge, critical and spread, in that order.
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a plain hit"] = new(1000, [0, 5000]),
        ["a high spread: 1000 x 1.04984"] = new(1049, [0, 16]),
        ["the lowest spread: 1000 x 0.95001"] = new(950, [0, 9999]),
        ["single precision: 1000 x 0.3 falls just short"] = new(299, [0, 5000]) { Share = 3000 },
        ["no dodge roll when evenly matched"] = new(1000, [0, 5000]) { Source = [(Hti, 9)], Target = [(Miss, 9)] },
        ["a dodge lead of 1 is hit below 9855"] = new(1000, [9854, 0, 5000]) { Target = [(Miss, 1)] },
        ["and missed from 9855"] = new(0, [9855]) { Target = [(Miss, 1)], Miss = true },
        ["a vast lead is still hit below 5001"] = new(1000, [5000, 0, 5000]) { Target = [(Miss, 1_000_000)] },
        ["a critical hit: x (1.5 + 0.25)"] =
            new(1750, [2999, 5000]) { Source = [(Cri, 3000), (CriDam, 2500)], Crit = true },
        ["critical chance stops at 6000"] = new(1000, [6000, 5000]) { Source = [(Cri, 8000)] },
        ["a raised chance: (1000 + 1000) x 1.5"] =
            new(1500, [2999, 5000]) { Source = [(Cri, 1000)], Modifier = [2, 1000, 5000], Crit = true },
        ["a certain critical spends its roll"] =
            new(1500, [9999, 5000]) { Source = [(Cri, 6000)], Modifier = [2, 2000, 5000], Crit = true },
        ["a row that is always critical does not"] = new(1500, [5000]) { AlwaysCritical = true, Crit = true },
        ["defence: 1000 / (5 x 600 + 1000)"] = new(250, [0, 5000]) { Target = [(PDef, 600), (MDef, 9)] },
        ["a mage meets magic defence: 3000 / (5 x 200 + 3000)"] =
            new(750, [0, 5000]) { Source = [(MAtk, 3000)], Target = [(PDef, 9), (MDef, 200)], HeroType = 3 },
        ["other attributes meet no defence"] =
            new(2500, [0, 5000]) { Of = MaxHP, Share = 2500, Target = [(PDef, 600)] },
        ["reduction"] = new(750, [0, 5000]) { Target = [(DamReduce, 2500)] },
        ["full reduction draws no spread"] = new(0, [0]) { Target = [(DamReduce, 10000)] },
        ["true damage passes shield, defence and reduction"] =
            new(1000, [0, 5000]) { Target = [(PDef, 600), (DamReduce, 2500)], Shields = [500], Defended = false },
        ["a shield comes before defence: 400 / 4"] =
            new(100, [0, 5000]) { Target = [(PDef, 600)], Shields = [600], Absorbed = 600 },
        ["two shields take it all"] = new(0, [0]) { Target = [(Thorns, 5000)], Shields = [600, 1000], Absorbed = 1000 },
        ["thorns see 500, after defence alone"] = new(375, [5000])
        {
            Target = [(PDef, 200), (DamReduce, 5000), (Thorns, 2500)],
            AlwaysCritical = true,
            Crit = true,
            Returned = 125,
        },
        ["a modifier follows the critical: (1500 + 100) x 1.25"] =
            new(2000, [5000]) { Modifier = [1, 100, 2500], AlwaysCritical = true, Crit = true },
        ["the skill bonus spares normal attacks"] = new(1000, [0, 5000]) { Source = [(SkillBuff, 2500)] },
        ["and raises other skills"] = new(1250, [0, 5000]) { Source = [(SkillBuff, 2500)], SubType = 2 },
        ["a lead of 5 levels: 1 + 0.01 x 25"] = new(1250, [0, 5000]) { Source = [(Lv, 6)] },
        ["a lead of 20 levels stops at 2"] = new(2000, [0, 5000]) { Source = [(Lv, 21)] },
        ["being behind in level costs nothing"] = new(1000, [0, 5000]) { Target = [(Lv, 21)] },
        ["far behind in level: -2147483647 against 162 is no lead"] =
            new(1000, [0, 5000]) { Source = [(Lv, -2_147_483_647)], Target = [(Lv, 162)] },
        ["far ahead in level: 162 against -2147483647 stops at 2"] =
            new(2000, [0, 5000]) { Source = [(Lv, 162)], Target = [(Lv, -2_147_483_647)] },
        ["stuck on a level: 1 + 5 / 10"] = new(1500, [0, 5000]) { Stay = 5 },
        ["stuck for long stops at 2"] = new(2000, [0, 5000]) { Stay = 500 },
    };

    /// <summary>
    /// Hands out names only, because Case is private and cannot appear in a public signature. The
    /// name also tells a failing case apart.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hit_takes_the_amount_worked_out_by_hand_and_draws_no_more_than_it_should(string name)
    {
        var given = Cases[name];
        // The two cases with extreme levels guard against overflow: -2147483647 - 162 wraps round
        // to 2147483487 in an int and would pass for a huge lead.
        var attacker = Arena.Fighter(CampType.Atk, -1, row: new() { type = given.HeroType }, attrs: given.Source);
        var target = Arena.Defender(given.Target);
        // Several shields add up: 600 and 1000 together take a hit of 1000 whole, and the report
        // then shows 1000 used.
        foreach (var points in given.Shields)
            Arena.Give(target, target, Arena.Effect(EffectKind.Shield, [[0, 1, points]], duration: 9000));
        // Time spent on a chapter counts only in a chapter battle, so the type has to change with
        // it.
        if (given.Stay > 0)
            (Arena.Type, Arena.ChapterStay) = (BattleType.Chapter, given.Stay);

        var record = ActivateEffectData.Between(attacker, target) with { skillGroupSubType = given.SubType };
        // An empty Modifier does not match and leaves the record as it is. Key 2 works on the
        // critical chance, (1000 + 1000) x 1.5 = 3000, and key 1 on the damage, (1500 + 100) x
        // 1.25 = 2000.
        if (given.Modifier is [var key, var added, var bonus])
            record.modify![key] = [0, added, bonus];
        // The attribute, then 2 for a share of it, the share itself, and 1 if shields, defence and
        // reduction apply.
        List<int> row = [(int)given.Of, 2, given.Share, given.Defended ? 1 : 0];
        Arena.Load(given.Rolls);

        SkillEffectExtend.Give(
            Arena.Effect(EffectKind.Damage, [row], edit: e => e.eff_critical = given.AlwaysCritical ? 1 : 0), record);

        // Shields are given earlier and may have left reports of their own, so the hit is the last
        // one.
        var hit = Arena.Reports[^1];
        Assert.Equal((given.Loss, given.Returned), (Lost(target), Lost(attacker)));
        // The arena would answer a surplus roll with 5000 unnoticed, so the count is compared. It
        // starts when the arena is made, which means the set-up may not roll either.
        Assert.Equal(given.Rolls.Length, Arena.RandomIndex);
        Assert.Equal((given.Miss, given.Crit, given.Absorbed, 0), (hit.miss, hit.crit, hit.useShield, hit.randomIndex));
    }

    [Fact]
    public void Odds_below_certainty_cost_a_roll_each_and_uneven_lists_apply_nothing()
    {
        var (attacker, target) = (Arena.Attacker(), Arena.Defender());
        int[] marks = [.. Enumerable.Range(0, 3).Select(_ => Arena.Effect(EffectKind.Vanish))];
        // The effect 0 is only a filler, as the edit replaces the whole list.
        var even = Arena.SubSkill(0, s => (s.eff_group, s.odds) = ([.. marks], [3000, 10000, 3000]));
        var uneven = Arena.SubSkill(marks[0], s => s.odds = []);
        // The first effect meets 3000, which is not below its odds of 3000, and fails. The second
        // is certain and takes no roll, so 2999 goes to the third, which succeeds.
        Arena.Load(3000, 2999);

        attacker.StrikeWith(SkillTables.SubSkill(even)!, target);
        attacker.StrikeWith(SkillTables.SubSkill(uneven)!, target);

        // The index in a report is the number of rolls drawn so far: 1 for the certain effect, 2
        // for the one after it.
        Assert.Equal([(marks[1], 1), (marks[2], 2)], Arena.Reports.Select(hit => (hit.Effect.id, hit.randomIndex)));
        Assert.Contains($"eff_group.Length != odds.Length  ->subskill id:{uneven}", Arena.Logged);
    }

    [Fact]
    public void A_lethal_hit_kills_once_but_thorns_never_do()
    {
        var (attacker, target) = (Arena.Attacker((MaxHP, 10)), Arena.Defender((MaxHP, 1000), (Thorns, 10000)));
        // Serves both as the list of events to watch and as the order in which they must come.
        EventType[] expected =
            [EventType.BATTLE_ONHURT, EventType.BATTLE_ONKILL, EventType.BATTLE_ONDIED, EventType.BATTLE_ONROLEHURT];
        var raised = Arena.Watch(target, expected);

        Arena.Give(attacker, target, Arena.Blow());
        // The target is dead by now, so this blow may raise no event and add no kill.
        Arena.Give(attacker, target, Arena.Blow());

        Assert.Equal(expected, raised);
        Assert.Equal((true, ActionType.Fail, 1), (target.IsDie, target.State!.Name, attacker.KillCount));
        // Thorns return the full 1000 to a fighter with 10 hit points. They stop at 0 and leave it
        // alive.
        Assert.Equal((false, 0), (attacker.IsDie, attacker.GetAttr(CurrentHP)));
    }

    [Fact]
    public void Hits_and_heals_give_rage_but_a_dodge_does_not()
    {
        var (healer, target) = (Arena.Attacker(), Arena.Defender((Miss, 100), (HtiRetRage, 5000), (BeHealEnh, 2500)));
        var blow = Arena.Blow(e => e.add_power = 100);
        var heal = Arena.Effect(EffectKind.Heal, [[0, 1, 100], [3, 2, 2505]], edit: e => e.add_power = 10);
        // The target's lead in dodging makes 9999 a miss and 0 a hit. Later rolls are 5000, which
        // gives neither a critical nor a spread.
        Arena.Load(9999, 0);

        Arena.Give(healer, target, blow);
        // The first blow was dodged, so it brings none of its 100 rage.
        Assert.Equal(0, target.GetAttr(CurrentRage));
        Arena.Give(healer, target, blow);
        Arena.Give(healer, target, heal);

        // (100 + 250.5) x 1.25 heals 438.
        Assert.Equal((1000 - 438, 150 + 15), (Lost(target), target.GetAttr(CurrentRage)));
    }

    /// <summary>
    /// Describes one hit and what must come of it. A case names only what differs from a plain one:
    /// the whole physical attack, defended, between fighters with the arena's usual attributes.
    /// </summary>
    private sealed record Case(int Loss, int[] Rolls)
    {
        public (RoleAttrType, int)[] Source = [], Target = [];
        /// <summary>
        /// Shields are points, one shield for each number. Modifier is empty or holds exactly three
        /// numbers: key, addition and bonus.
        /// </summary>
        public int[] Shields = [], Modifier = [];
        public RoleAttrType Of = PAtk;
        public int Share = 10000;
        public bool Defended = true;
        /// <summary>
        /// A Stay of 0 keeps the battle in the normal arena. Absorbed and Returned are expected
        /// results, the others are settings.
        /// </summary>
        public int HeroType, SubType, Stay, Absorbed, Returned;
        public bool AlwaysCritical, Miss, Crit;
    }
}
