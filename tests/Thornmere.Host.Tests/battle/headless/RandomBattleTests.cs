/*
 * Plays 500 battles on random tables and looks for crashes, hangs and values out of range. For
 * each seed, Fight fills the tables, starts a battle and steps it until no timer is left, checking
 * the fighters after each update. The effect kinds seen are gathered in one set across the
 * battles, and the totals at the end prove that the run has exercised enough.
 */
namespace Thornmere.Host.Tests;

public sealed class RandomBattleTests
{
    private const int Battles = 500;
    /// <summary>
    /// Bounds the updates of one battle, so that an endless one fails with its seed and does not
    /// hang the run.
    /// </summary>
    private const int MostSteps = 200_000;

    /// <summary>
    /// Chosen by seed % 5, so 500 battles give each type 100.
    /// </summary>
    private static readonly BattleType[] Types =
        [BattleType.Chapter, BattleType.Escape, BattleType.DeadRising, BattleType.NormalArena, BattleType.UnionDay];

    [Fact]
    public void Battles_from_random_tables_all_end_once_and_keep_their_values_in_range()
    {
        using var arena = new TestArena();
        var applied = new HashSet<int>();
        var (deaths, summons) = (0, 0);
        for (var seed = 0; seed < Battles; seed++)
        {
            // The battle's own dice are seeded like its tables, so a reported seed can be played
            // again.
            arena.Machine.Random = new Random(seed);
            var fighters = Fight(arena, seed, applied);
            deaths += fighters.Count(fighter => fighter.IsDie);
            summons += fighters.Count(fighter => fighter is SummonRole);
        }

        Assert.Equal(Enumerable.Range(1, RandomTables.EffectKinds), applied.Order());
        // These floors, above 500 deaths and above 50 summons, keep the test from passing on
        // battles in which little happens.
        Assert.True(deaths > Battles && summons > Battles / 10, $"Only {deaths} deaths and {summons} summons.");
        Assert.Equal(0, TimerMgr.Count);
    }

    private static List<HeroPlayer> Fight(TestArena arena, int seed, HashSet<int> applied)
    {
        var tables = new RandomTables(seed);
        tables.Fill();
        int[][] Waves() => [tables.Team(), tables.Team()];
        var info = arena.Battle(Types[seed % Types.Length], Waves(), Waves());
        (info.gattleTimelimit, info.monArrayWaitTime) = (30, [5, 8]);
        var callbacks = 0;
        var game = new GameCtrl(info, _ => callbacks++);
        // Only fighters already in the list get a listener, so effects reported by later arrivals
        // are not gathered.
        game.players.ForEach(fighter => fighter.AddEventListener(
            EventType.BATTLE_EFFECT_EFFECTIVE, data => applied.Add(data.skillEffect!.eff_type)));

        for (var step = 0; TimerMgr.Count > 0; step++)
        {
            Assert.True(step < MostSteps, $"Seed {seed} does not end.");
            Faults.Guard(TimerMgr.Update);
            if (arena.TakeFaults() is [var fault, ..])
                Assert.Fail($"Seed {seed}: {fault}");
            if (game.players.Find(fighter => !IsInRange(fighter)) is { } broken)
                Assert.Fail($"Seed {seed}: {broken.TF!.Position}, attributes {string.Join(' ', broken.attributes)}");
        }

        Assert.Equal(1, callbacks);
        return game.players;
    }

    /// <summary>
    /// The squared length is NaN or infinite as soon as one coordinate is, so one check covers all
    /// three.
    /// </summary>
    private static bool IsInRange(HeroPlayer fighter) =>
        IsWithin(fighter, RoleAttrType.CurrentHP, fighter.GetAttr(RoleAttrType.MaxHP))
        && IsWithin(fighter, RoleAttrType.CurrentRage, fighter.GetAttr(RoleAttrType.MaxRage))
        && IsWithin(fighter, RoleAttrType.CurrentShield, int.MaxValue)
        && float.IsFinite(fighter.TF!.Position.LengthSquared());

    /// <summary>Curses can push a maximum below zero, and then only zero is in range.</summary>
    private static bool IsWithin(HeroPlayer fighter, RoleAttrType attribute, int most) =>
        fighter.GetAttr(attribute) >= 0 && fighter.GetAttr(attribute) <= Math.Max(most, 0);
}
