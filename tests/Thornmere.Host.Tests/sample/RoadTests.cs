/*
 * Plays whole stretches of the sample game through its pages, from first login to the last level,
 * and through a lost server and the other modes. The fields hold the services and the device
 * folder, which outlast a single game, so Start can open a second game that finds what the first
 * one saved. The private methods are legs of the journey: most begin and end at the camp, while
 * FightAndReadTheResult begins at the line-up page and ends at the result. Their order matters,
 * since each uses the coins, team and language left by the one before.
 */
namespace Thornmere.Host.Tests;

/// <summary>The sample game as a newcomer plays it, with nothing but the pointer and the keys.</summary>
public sealed class RoadTests : IDisposable
{
    private readonly TestServices _services = new(Path.Combine(TestPackage.Sample, "web"));
    private readonly TempFolder _device = new();
    private TestGame _game;

    /// <summary>
    /// Field initializers run before this body, so the services and the folder are there when Start
    /// needs them.
    /// </summary>
    public RoadTests() => _game = Start();

    public void Dispose()
    {
        // Nested so that the game goes first, then the folder and the services it uses, even if
        // disposing one of them throws.
        using (_services)
        using (_device)
            _game.Dispose();
    }

    [Fact]
    public void From_the_first_login_to_the_fall_of_the_boss()
    {
        LevelUpTeam();
        TryAHeroOut();
        WinTheFirstLevelWithAnotherLineUp();
        Chat();
        SwitchToChineseAndLogInAgain();

        // Closes the game and starts it again on the same services and folder: the level, the
        // language and the team with 4 in place of 3 must all come back.
        _game.Dispose();
        _game = Start();
        Assert.EndsWith("沉没的小径", _game.Reads("ui_page_camp/text_level"));
        Assert.Equal("1 5 2 6 4", Team());

        for (var level = 2; level <= 6; level++)
        {
            LevelUpTeam();
            _game.Tap("ui_page_camp/btn_battle");
            Assert.Equal("胜利", FightAndReadTheResult());
            // After the sixth and last level there is nothing to go on to, so the button must be
            // missing.
            Assert.Equal(level < 6, _game.Sees("ui_page_result/btn_again"));
            _game.Tap("ui_page_result/btn_home");
        }
    }

    [Fact]
    public void The_modes_open_with_the_chapter_and_a_lost_server_only_delays_the_result()
    {
        LevelUpTeam();
        _game.Tap("ui_page_camp/btn_battle");
        _game.Tap("ui_page_lineup/btn_fight");
        _game.Tap("ui_page_battle/btn_auto");
        // The server goes away in mid-battle. The fight must run to its end without it, and the
        // result may wait until the server is back and the reconnection page has closed.
        _services.Game.Stop();
        _game.StepUntilSeen("ui_page_reconnection");
        _game.StepUntil(() => !BattleManager.Instance.InDungeon);
        _services.Game.Start();
        _game.StepUntil(() => _game.Sees("ui_page_result") && !_game.Sees("ui_page_reconnection"));
        _game.Tap("ui_page_result/btn_again");
        Assert.Equal("Victory", FightAndReadTheResult());

        // The first entry is called mode and the second 2. Each round starts from the result page
        // left by the fight before it.
        foreach (var mode in new[] { "mode", "2" })
        {
            _game.Tap("ui_page_result/btn_home");
            _game.Tap("ui_page_camp/btn_modes");
            _game.Tap($"ui_page_modes/{mode}/enter");
            Assert.Equal("Victory", FightAndReadTheResult());
        }
    }

    private TestGame Start()
    {
        var game = TestGame.SampleAtCamp(_services, _device.Path);
        game.Machine.Clock.FrameSeconds = 1f / 30;
        return game;
    }

    /// <summary>
    /// The expression is the tail of a Lua path. Numbers come back as boxed doubles, which is why
    /// cleared is compared with 1.0 and not 1.
    /// </summary>
    private object? Player(string expression) => _game.Lua($"return require('Model.Account').player.{expression}");

    private object? Team() =>
        _game.Lua("return table.concat(require('Model.Account').player.line_ups[0].teams[1].slots, ' ')");

    /// <summary>Spends all that can be spent, always on the team's lowest hero.</summary>
    private void LevelUpTeam()
    {
        // Gives the id of the lowest hero, the earlier slot winning a tie, or false if that hero
        // cannot be levelled. False is no double, so it ends the loop below.
        const string Lowest = """
            local Account, lowest = require "Model.Account"
            for _, id in ipairs(Account.player.line_ups[0].teams[1].slots) do
                if not lowest or Account.hero(id).level < lowest.level then lowest = Account.hero(id) end
            end
            return Account.canLevelUp(lowest) and lowest.id
            """;
        _game.Tap("ui_page_camp/btn_heroes");
        while (_game.Lua(Lowest) is double id)
        {
            var level = Player($"heroes[{id}].level");
            // The grid counts from 0 and ids from 1, so hero 5 is at grid/4.
            _game.Tap($"ui_page_heroes/grid/{id - 1}");
            _game.Tap("ui_page_hero/btn_level_up");
            // Waits for the new level, or the next round could choose by the old one. Equals
            // compares the boxed numbers by value, where == would compare references.
            _game.StepUntil(() => !Equals(level, Player($"heroes[{id}].level")));
            Back();
        }

        // Each Back closes one page: the one in the loop returns to the hero list, this one to the
        // camp.
        Back();
    }

    private void TryAHeroOut()
    {
        _game.Tap("ui_page_camp/btn_heroes");
        // Place 3 in the grid is hero 4, whose fighter is 20000004.
        _game.Tap("ui_page_heroes/grid/3");
        _game.Tap("ui_page_hero/btn_trial");
        _game.StepSeconds(10);
        Assert.Contains(RoleManager.Instance.CurrTeam, fighter => fighter?.Cid == 20000004);
        _game.Tap("ui_page_battle/btn_pause");
        _game.Tap("ui_page_battle/btn_leave");
        _game.StepUntilSeen("ui_page_hero");
        Back();
        Back();
    }

    private void WinTheFirstLevelWithAnotherLineUp()
    {
        _game.Tap("ui_page_camp/btn_battle");
        // Takes 3 off and puts 4 in the freed slot, which gives the team 1 5 2 6 4 checked after
        // the restart.
        _game.Tap("ui_page_lineup/trans_heroes/3");
        _game.Tap("ui_page_lineup/trans_heroes/4");
        _game.StepSeconds(0.5f);
        _game.Tap("ui_page_lineup/btn_fight");

        // The big skill is set off by hand before automatic play is switched on, so its use is
        // owed to this tap.
        _game.Tap("ui_page_battle/slot/ready");
        _game.StepUntil(() => RoleManager.Instance.CurrTeam[0]!.UseBigskill);
        _game.Tap("ui_page_battle/btn_auto");
        _game.Tap("ui_page_battle/btn_speed");

        _game.StepUntilSeen("ui_page_result");
        _game.StepSeconds(1);
        _game.Tap("ui_page_result/trans_cards/card");
        _game.StepSeconds(1);
        Assert.Equal("600", _game.Reads("ui_page_result/trans_cards/card/count"));
        Assert.Equal(1.0, Player("cleared"));
        _game.Tap("ui_page_result/btn_home");
    }

    private void Chat()
    {
        _game.Tap("ui_page_camp/btn_chat");
        // Eight lines are there beforehand, so the ninth is the one sent here.
        _game.StepUntilSeen("ui_page_chat/trans_lines/8");
        _game.Tap("ui_page_chat/input_chat");
        _game.Input.Type("你好, stupid marsh ");
        _game.Tap("ui_page_chat/trans_faces/2");
        _game.Tap("ui_page_chat/btn_send");
        _game.StepUntilSeen("ui_page_chat/trans_lines/9");
        // The tapped face is sent as a code in brackets, and the rude word comes back as one star
        // for each of its six letters.
        Assert.Equal("你好, ****** marsh [bq02]", _game.Reads("ui_page_chat/trans_lines/9/words"));
        _game.Tap("ui_page_chat/btn_close");
    }

    private void SwitchToChineseAndLogInAgain()
    {
        _game.Tap("ui_page_camp/btn_settings");
        _game.Tap("ui_page_settings/toggle_chinese");
        // The page names the size of the download first; the button is tapped only then, and the
        // text must end up saying that all is up to date.
        _game.StepUntil(() => _game.Reads("ui_page_settings/text_download")!.Contains("KB"));
        _game.Tap("ui_page_settings/btn_download");
        _game.StepUntil(() => _game.Reads("ui_page_settings/text_download") == "资源已是最新。");
        _game.Tap("ui_page_settings/btn_news");
        Assert.Equal("雾降", _game.Reads("ui_dialog/trans_title/label"));
        Back();
        _game.Tap("ui_page_settings/btn_log_out");
        _game.Tap("ui_dialog/btn_yes");
        _game.Tap("ui_log_in/btn_log_in");
        _game.StepUntilSeen("ui_page_camp");
    }

    /// <summary>
    /// Needs the line-up page open or about to open. The title comes in the language in use, so
    /// callers expect either the English or the Chinese word.
    /// </summary>
    private string? FightAndReadTheResult()
    {
        _game.StepSeconds(1);
        _game.Tap("ui_page_lineup/btn_fight");
        _game.StepUntilSeen("ui_page_result");
        return _game.Reads("ui_page_result/trans_title/label");
    }

    private void Back()
    {
        _game.Input.Strike(Key.Escape);
        _game.StepSeconds(0.3f);
    }
}
