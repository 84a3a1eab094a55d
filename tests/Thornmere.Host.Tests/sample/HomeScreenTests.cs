/*
 * Plays through the camp page and the pages reached from it: the intro, the idle battle's drops,
 * the chapter path, levelling and forging. Each test opens its own game, acts through taps, keys
 * or Lua, steps until the page shows the effect, and then compares page texts with the state in
 * the managers. Lua is used to bring about what would take long or be hard to reach by hand, such
 * as victories, a lost connection or a defeat.
 */
namespace Thornmere.Host.Tests;

public sealed class HomeScreenTests
{
    /// <summary>
    /// Relative to a page, since both the hero page and the camp show the purse.
    /// </summary>
    private const string Coins = "trans_purse/40000001/count";

    [Fact]
    public void The_film_plays_once_and_a_new_login_finds_the_camp_as_it_was()
    {
        using var game = TestGame.Sample();
        game.StepUntilSeen("ui_page_intro/btn_skip");
        game.PassIntro();
        var power = game.Reads("ui_page_camp/text_power");
        // Without this, a page that shows 0 before and after the new login would pass the
        // comparison at the end.
        Assert.NotEqual("0", power);

        game.Lua("require('Game.Flow').logOut()");
        game.Tap("ui_log_in/btn_log_in");
        game.StepUntilSeen("ui_page_intro");
        Assert.False(game.Sees("ui_page_intro/btn_skip"));
        Assert.Null(Scenes.Find("Backdrop/title"));
        game.StepUntilSeen("ui_page_camp");
        // Time for a late change to show; the power must still be the same once the camp has been
        // running.
        game.StepSeconds(5);
        Assert.Equal(power, game.Reads("ui_page_camp/text_power"));
        Assert.Equal((8, 5), (UserSystem.Current.players.Count, RoleManager.Instance.CurrTeamIndex.Count));
    }

    [Fact]
    public void The_title_fills_the_screen_until_the_first_page_and_is_then_put_away()
    {
        using var game = TestGame.SampleAtLogin();
        // The title is looked for after the scene has changed, so it has to outlast the login
        // scene and go only when the first page opens.
        game.StepUntil(() => Scenes.Current == "main");
        Assert.NotNull(Scenes.Find("Backdrop/title"));

        game.StepUntilSeen("ui_page_intro");
        Assert.Null(Scenes.Find("Backdrop/title"));
    }

    [Fact]
    public void Drops_of_the_idle_battle_are_gathered_and_a_reconnection_leaves_it_running()
    {
        using var game = TestGame.SampleAtCamp();
        // The connection is lost from the script's side alone, while no server is stopped.
        game.Lua("XGame.login = nil; Network.OnSocket(Protocal.Disconnect)");
        game.StepUntilOnline();

        // A drop has to be seen first; waiting only for none to be in sight would succeed before
        // the first one falls.
        game.StepUntilSeen("ui_page_camp/DropItem(Clone)");
        game.StepUntil(() => !game.Sees("ui_page_camp/DropItem(Clone)"));
        // The hero list is neither doubled nor emptied by the second login.
        Assert.Equal(8, UserSystem.Current.players.Count);
    }

    [Fact]
    public void The_idle_battle_s_drops_land_on_the_grass_and_never_on_the_chapter_path()
    {
        const int Landings = 60;
        using var game = TestGame.SampleAtCamp();
        game.Machine.Clock.FrameSeconds = 1f / 30;
        // Wraps the handler to note each drop's node before the old handler gathers it. landed is
        // a global because later calls of game.Lua read it, and the old handler must still be
        // called or the drops would not be gathered.
        game.Lua("""
            local gather = DropManager.Instance.DropComplete
            landed = {}
            DropManager.Instance.DropComplete = function(burst)
                for _, drop in each(burst.DropItems) do landed[#landed + 1] = drop.transform end
                gather(burst)
            end
            """);
        var path = TestGame.Seen("ui_page_camp/trans_path")!.Object.FindAllBelow<UIChapterFriend>()
            .SelectMany(label => label.Object.FindAllBelow<Image>())
            .Select(image => OnScreen(image.RectNode))
            .ToList();
        // Assert.All passes on an empty list, so a path that is not found must fail here.
        Assert.NotEmpty(path);

        for (var seen = 0; seen < Landings; seen++)
        {
            // Lua numbers arrive as double. With seen at 0 this waits for one landing and then
            // reads landed[1], as Lua counts from 1.
            game.StepUntil(() => (double)game.Lua("return #landed")! > seen);
            // The list holds nodes, not places, so the place is the one the drop has at this
            // moment.
            var icon = OnScreen((RectNode)game.Lua($"return landed[{seen + 1}]")!);
            Assert.All(path, piece => Assert.True(piece.Intersect(icon).IsEmpty, $"{icon} lands on {piece}"));
        }
    }

    [Fact]
    public void A_level_that_is_not_open_can_be_looked_at_in_either_language_but_not_fought()
    {
        using var game = TestGame.SampleAtCamp();
        game.Lua("require('Common.Texts').setLanguage(LanguageType.EN)");
        Assert.Equal("Battle", game.Reads("ui_page_camp/btn_battle/label"));

        // Stop 3 and one step back lead to the second level, which a newcomer has yet to open. The
        // tap on the battle button must leave the camp page in place for the text to be read.
        game.Tap("ui_page_camp/trans_stops/3");
        game.Tap("ui_page_camp/btn_earlier");
        game.Tap("ui_page_camp/btn_battle");
        Assert.EndsWith("The Sunken Path", game.Reads("ui_page_camp/text_level"));

        // The page stays open, so its texts have to change in place.
        game.Lua("require('Common.Texts').setLanguage(LanguageType.CN)");
        Assert.EndsWith("沉没的小径", game.Reads("ui_page_camp/text_level"));
        Assert.Equal("未解锁", game.Reads("ui_page_camp/btn_battle/label"));
    }

    [Fact]
    public void Levelling_a_hero_costs_coins_and_adds_power_until_the_purse_is_empty()
    {
        using var game = TestGame.SampleAtCamp();
        var power = RoleManager.Instance.GetHeroPlayer(1)!.Combat;
        game.Tap("ui_page_camp/btn_heroes");
        game.Tap("ui_page_heroes/grid/0");
        // What is left after each tap: the second, third and fourth level cost 100, 150 and 200.
        foreach (var left in new[] { "450", "350", "200", "0" })
        {
            game.Tap("ui_page_hero/btn_level_up");
            // Waits until this payment shows before the next tap, so that four taps are four
            // payments.
            game.StepUntil(() => game.Reads($"ui_page_hero/{Coins}") == left);
        }

        Assert.True(RoleManager.Instance.GetHeroPlayer(1)!.Combat > power);
        // The purse is empty by now, so agreeing to the forging must end in a toast and not in a
        // sword.
        game.Tap("ui_page_hero/btn_forge");
        game.Tap("ui_dialog/btn_yes");
        game.StepUntilSeen("ui_toast");
        Assert.Equal(LanguageManager.Instance.Get(50102), game.Reads("ui_toast/text_words"));

        game.Tap("ui_page_hero/btn_back");
        game.Tap("ui_page_heroes/btn_back");
        Assert.Equal("0", game.Reads($"ui_page_camp/{Coins}"));
        Assert.False(game.Sees("ui_page_camp/redpoint_heroes"));
    }

    [Fact]
    public void Three_victories_open_the_fourth_level_and_pay_for_the_sword()
    {
        using var game = TestGame.SampleAtCamp();
        foreach (var level in new[] { 1, 2, 3 })
        {
            // The battle is won as soon as it has started, without a fight. Level 1 is 30000001,
            // and the wait is for the next one, 30000002, to become the current level.
            game.Lua($"require('Model.Account').startBattle(3000000{level}, function() "
                + "require('Model.Account').endBattle(true) end)");
            game.StepUntil(() => BattleManager.Instance.chapterId == 30000001 + level);
        }

        // The victories came from script and not through the pages, so the camp is left and
        // entered again before its text is read.
        game.Lua("require('Game.Flow').leave()");
        game.Step(frames: 2);
        game.Lua("require('Game.Flow').home()");
        Assert.Contains("1-4", game.Reads("ui_page_camp/text_level"));

        game.Tap("ui_page_camp/btn_heroes");
        game.Tap("ui_page_heroes/grid/0");
        game.Tap("ui_page_hero/btn_forge");
        game.Tap("ui_dialog/btn_yes");
        game.Tap("ui_page_hero/trans_skills/4");
        Assert.Equal(LanguageManager.Instance.Get(1013), game.Reads("ui_page_hero/text_skill"));
        Assert.Equal(
            [LanguageManager.Instance.Get(52023), LanguageManager.Instance.Get(52025)],
            new[] { 3, 4 }.Select(tab => game.Reads($"ui_page_hero/trans_skills/{tab}/label")));
        // Level 0 is a sword that is owned and not yet raised; without one the property would be
        // null.
        Assert.Equal(0, RoleManager.Instance.GetHeroPlayer(1)!.ExclusiveEquip!.Lv);
        Assert.False(game.Sees("ui_page_hero/btn_forge"));

        // Every picture of him shows the forged knight at once.
        game.Input.Strike(Key.Escape);
        game.StepSeconds(0.3f);
        Assert.Contains(Faces("ui_page_heroes/grid"), face => face.EndsWith("hero_briar_knight_skin_weapon_2"));
        game.Input.Strike(Key.Escape);
        game.StepSeconds(1);
        Assert.Equal("skin_weapon_2", SkinOfTheCamp(heroId: 1));

        game.Tap("ui_page_camp/btn_battle");
        game.StepSeconds(1);
        game.Tap("ui_page_lineup/btn_fight");
        game.StepUntilSeen("ui_page_battle");
        game.StepSeconds(1);
        Assert.Contains(Faces("ui_page_battle/trans_heroes"), face => face.EndsWith("hero_briar_knight_skin_weapon_2"));
        game.Tap("ui_page_battle/btn_pause");
        game.Tap("ui_page_battle/btn_leave");
        game.StepUntilSeen("ui_page_camp");

        // Stages a defeat by giving the result page a level and a lost outcome, so no battle has
        // to be lost to see the mourner.
        game.Lua("""
            local Fight = require "Game.Fight"
            Fight.stage = require("Model.Account").levels()[1]
            require("Common.Page").show("ui_page_result", { won = false, rewards = {} })
            """);
        game.StepSeconds(0.5f);
        Assert.Contains(Faces("ui_page_result/trans_team"), face => face.EndsWith("hero_briar_knight_skin_weapon_2"));
        var fallen = TestGame.Seen("ui_page_result/obj_mourner")!.Object.FindAllBelow<Skeleton>();
        Assert.Equal(("briar_knight", "skin_weapon_2"), (fallen.Single().Figure!.Name, fallen.Single().Skin));
    }

    /// <summary>
    /// An image without a sprite counts as an empty name, which keeps the EndsWith checks from
    /// meeting null.
    /// </summary>
    private static List<string> Faces(string path) =>
        [.. TestGame.Seen(path)!.Object.FindAllBelow<Image>().Select(image => image.Sprite?.Name ?? "")];

    /// <summary>
    /// Single also demands that the hero stands in the camp exactly once.
    /// </summary>
    private static string? SkinOfTheCamp(long heroId) => Scenes.FindAll<RoleControl>()
        .Single(actor => actor.player?.Id == heroId).Object.FindBelow<Skeleton>()!.Skin;

    /// <summary>
    /// Turns two opposite corners into screen coordinates, so that nodes under different parents
    /// can be compared.
    /// </summary>
    private static Rect OnScreen(RectNode node) =>
        Rect.Between(node.LocalToScreen(node.Rect.Min), node.LocalToScreen(node.Rect.Max));
}
