using Thornmere.Host.Battle;
using Thornmere.Host.Core;

namespace Thornmere.Testing;

/// <summary>
/// A level of the sample's chapter, shown from the camp with the ultimates on automatic. The server is not told, so
/// the heroes may be of any level.
/// </summary>
public sealed class SampleBattle
{
    private const int FirstLevel = 30000001;
    private const int FramesOfLineUp = 10;

    /// <param name="step">Runs one frame.</param>
    /// <param name="level">From 1 to 6; the fifth is five against five.</param>
    /// <param name="team">Five hero ids; the starting team when left out.</param>
    public SampleBattle(Action step, int level, int heroLevel, int seed = 1, int[]? team = null)
    {
        Run($$"""
            local Account = require "Model.Account"
            for _, hero in ipairs(Account.player.heroes) do hero.level = {{heroLevel}} end
            Account.player.line_ups[0].teams[1].slots = { {{string.Join(',', team ?? [1, 5, 2, 6, 3])}} }
            LocalSave.Set("AutoSkill", "1")
            require("Game.Fight").open({{FirstLevel + level - 1}})
            """);
        for (var frame = 0; frame < FramesOfLineUp; frame++)
            step();

        Run($"""
            BattleManager.Instance:EnterBattle(require("Model.Teams").battle(require("Game.Fight").stage, {seed}))
            require("Common.Page").close("ui_page_lineup")
            require("Common.Page").show("ui_page_battle")
            """);
        var began = Frame.Time;
        BattleManager.Instance.RegistAfterBattle(won => (Won, Seconds) = (won, Frame.Time - began));
    }

    /// <summary>Null while the battle runs.</summary>
    public bool? Won { get; private set; }

    /// <summary>How long it took.</summary>
    public float Seconds { get; private set; }

    private static void Run(string code) => LuaManager.Current!.lua.DoString(code, "test");
}
