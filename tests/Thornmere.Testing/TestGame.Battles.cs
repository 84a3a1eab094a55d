using Thornmere.Host.Battle;

namespace Thornmere.Testing;

public partial class TestGame
{
    /// <summary>How the battle that <see cref="StartBattle"/> began has ended; null while it runs.</summary>
    public bool? BattleWon { get; private set; }

    /// <summary>
    /// Shows one of the sample's single-round stages, with ultimates on automatic. The server is not told, so the
    /// heroes may be of any level.
    /// </summary>
    /// <param name="team">Five hero ids, as Lua; the player's saved line-up when left out.</param>
    public void StartBattle(int stage, int heroLevel, int seed = 1, string? team = null)
    {
        Lua($$"""
            local Account, Fight = require "Model.Account", require "Game.Fight"
            for _, hero in ipairs(Account.player.heroes) do hero.level = {{heroLevel}} end
            local saved = Account.player.line_ups[0].teams[1]
            saved.slots = {{team ?? "saved.slots"}}
            LocalSave.Set("AutoSkill", "1")
            Fight.open({{stage}})
            """);
        Step(frames: 10);
        Lua($$"""
            BattleManager.Instance:EnterBattle(require("Model.Teams").battle(require("Game.Fight").stage, {{seed}}))
            require("Common.Page").close("ui_page_lineup")
            require("Common.Page").show("ui_page_battle")
            """);
        BattleWon = null;
        BattleManager.Instance.RegistAfterBattle(won => BattleWon = won);
    }

    /// <summary>Runs the battle to its end, and gives the seconds that it took.</summary>
    public float FinishBattle()
    {
        var began = Frame.Time;
        StepUntil(() => BattleWon is not null);
        return Frame.Time - began;
    }
}
