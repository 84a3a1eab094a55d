namespace Thornmere.Host.Tests;

/// <summary>The arena with a battle manager, and a way to decide who dies.</summary>
public abstract class ShownBattleTest : IDisposable
{
    protected ShownBattleTest() => Manager.RegistAfterBattle(Results.Add);

    protected static BattleManager Manager => BattleManager.Instance;

    protected static HeroPlayer?[] Attackers => Manager.Sides.CurrTeam;

    protected static HeroPlayer?[] Defenders => Manager.Sides.CurrHostileTeam;

    protected TestArena Arena { get; } = new();

    /// <summary>What the scripts have been told of each round.</summary>
    protected List<bool> Results { get; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Arena.Dispose();
    }

    /// <summary>Makes one battle type the only known one: a minute for a round, and a team for each round.</summary>
    protected static void Mode(
        BattleType type, int[]? settlement = null, int wins = 1, int teams = 1, bool all = false) =>
        TestTables.Fill("mapmodule", new MapModelConfig
        {
            id = (int)type,
            num_team = teams,
            time_battle = 60,
            condition_settlement = [.. settlement ?? [1]],
            fun_settlement = wins,
            fightall = all ? 0 : 1,
            quit_button = 1,
        });

    /// <summary>Enters a battle and runs the one frame in which it begins.</summary>
    protected BattleDataInfo Enter(BattleDataInfo info)
    {
        Manager.EnterBattle(info);
        Arena.Step();
        return info;
    }

    protected static void Kill(params HeroPlayer?[] fighters)
    {
        foreach (var fighter in fighters.OfType<HeroPlayer>().ToList())
        {
            Manager.Sides.Bury(fighter);
            Manager.CheckComplete(fighter);
        }
    }
}
