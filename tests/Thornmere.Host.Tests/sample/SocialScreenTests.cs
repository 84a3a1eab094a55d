/*
 * Plays the sample game through its screens as a player would: each test starts a game at the camp
 * or at the login, taps nodes by their path and steps the game until the awaited state shows.
 * Replies of the local services take some frames, so they are met with StepUntil before anything
 * is asserted. The checks read texts and visible nodes and, where the screen cannot tell, the
 * managers behind it or the requests the services accepted. A test that makes its own services
 * declares them before the game, so that the game is disposed of first.
 */
namespace Thornmere.Host.Tests;

public sealed class SocialScreenTests
{
    private const string Chat = "ui_page_chat";
    private const string Settings = "ui_page_settings";
    private const string Reconnecting = "ui_page_reconnection";

    [Fact]
    public void A_line_comes_back_filtered_after_the_greetings_and_earlier_ones_can_be_fetched()
    {
        using var game = TestGame.SampleAtCamp();
        game.Tap("ui_page_camp/btn_chat");
        game.StepUntil(() => game.ChatLines().Length == 8);

        // The returned line shows what becomes of the input: the five letters of the barred word
        // turn into five stars, the angle brackets into ‹ and ›, and the tapped face into the mark
        // [bq07] at the end.
        game.Write($"{Chat}/input_chat", "no idiot <b>");
        game.Tap($"{Chat}/trans_faces/7");
        game.Tap($"{Chat}/btn_send");
        game.StepUntil(() => game.ChatLines().Length == 9);
        Assert.Equal("no ***** ‹b›[bq07]", game.ChatLines()[^1]);

        // Pulls the list and lets it settle, so that the button for earlier lines can be tapped.
        // Nine lines are there by now and four more go in front of them, which makes 13: the first
        // twelve are the texts 60001 to 60012 in order, and the player's own line stays last.
        game.Drag(new(360, 900), new(360, 100));
        game.StepSeconds(2);
        game.Tap($"{Chat}/btn_earlier");
        game.StepUntil(() => game.ChatLines().Length == 13);
        Assert.Equal(Enumerable.Range(60001, 12).Select(LanguageManager.Instance.Get), game.ChatLines()[..12]);
        Assert.False(game.Sees($"{Chat}/btn_earlier"));
    }

    [Fact]
    public void Another_players_line_is_followed_only_by_a_reader_at_the_end()
    {
        using var game = TestGame.SampleAtCamp();
        game.Tap("ui_page_camp/btn_chat");
        game.StepUntil(() => game.ChatLines().Length == 8);
        var scroll = TestGame.Seen($"{Chat}/obj_scroll")!.Get<ScrollView>()!;

        // The list is tried at both ends of its range. The position is relative to the content, so
        // it has to hold its value after a line was added, within the tolerance.
        foreach (var place in new[] { 0, 1 })
        {
            scroll.VerticalPosition = place;
            // Raises the event inside the game's scripts, so no server takes part; two rounds add
            // two lines to the first eight, hence the ten below.
            game.Lua("""EventDispatcherHelper.Notify("said", { player = 0, hero = 20000001, text_id = 60001 })""");
            game.Step(frames: 3);
            Assert.Equal(place, scroll.VerticalPosition, tolerance: 0.01f);
        }

        Assert.Equal(10, game.ChatLines().Length);
    }

    [Fact]
    public void Settings_take_effect_at_once_and_outlast_a_restart()
    {
        using var saved = new TempFolder();
        // The block disposes of the first game before the second one starts on the same folder;
        // what the second shows can therefore only come from what was saved there.
        using (var game = TestGame.SampleAtCamp(persistentFolder: saved["player"]))
        {
            game.Tap("ui_page_camp/btn_settings");
            string[] toggles = ["chinese", "slow", "Music", "Audio", "ShowHp", "ShowBattleTips", "ClickEffect"];
            foreach (var name in toggles)
                game.Tap($"{Settings}/toggle_{name}");

            AssertChanged(game);
        }

        using var restarted = TestGame.SampleAtCamp(persistentFolder: saved["player"]);
        AssertChanged(restarted);

        static void AssertChanged(TestGame game)
        {
            // The managers are fetched anew at each call, so the second check looks at those of
            // the restarted game.
            var (sound, battles) = (LuaHelper.GetSoundManager()!, BattleManager.Instance);
            Assert.Equal("设置", game.Reads("ui_page_camp/btn_settings/label"));
            Assert.Equal((40, 0f, 0f), (Frame.TargetRate, sound.BackSoundVolume, sound.SoundEffectVolume));
            Assert.False(battles.ShowHp || battles.ShowBattleTips || XUIManager.Instance.ClickEffect);
        }
    }

    [Fact]
    public void Feedback_names_the_player_and_each_update_brings_its_news()
    {
        using var game = TestGame.SampleAtCamp();
        game.Tap("ui_page_camp/btn_settings");
        game.Tap($"{Settings}/toggle_english");
        game.Write($"{Settings}/input_feedback", "More frogs");
        game.Tap($"{Settings}/btn_feedback");
        // The request travels while the game is stepped; Single then also proves that one tap sent
        // one report.
        game.StepUntil(() => game.Services.Accepted.Any(request => request.Path == "/system/feedback"));
        var report = game.Services.Accepted.Single(request => request.Path == "/system/feedback");
        Assert.Equal(("More frogs", game.Reads("ui_page_camp/text_name")), (report["content"], report["role_name"]));
        Assert.Equal(report["account"], report["role_id"]);

        Assert.Equal("Moonrise", Headline());
        game.StepUntil(() => game.Reads($"{Settings}/text_download") == "New content (1 KB)");
        game.Tap($"{Settings}/btn_download");
        game.StepUntil(() => game.Reads($"{Settings}/text_download") == "Everything is up to date.");
        Assert.Equal("Mistfall", Headline());

        // Leaves the dialog by the back key, so that the settings page is on top again for the
        // next tap.
        string? Headline()
        {
            game.Tap($"{Settings}/btn_news");
            var title = game.Reads("ui_dialog/trans_title/label");
            game.PressBack();
            return title;
        }
    }

    // The host says nothing when the coming version's list cannot be had; the page gives up once it has heard nothing
    // for longer than that list may take.
    [Fact]
    public void A_download_whose_list_cannot_be_had_gives_up_after_a_silence_and_may_be_tried_again()
    {
        using var web = new TempFolder();
        var served = Path.Combine(TestPackage.Sample, "web");
        // Works on a copy of the served folder, because the next step deletes a file from it and
        // other tests use the same sample.
        foreach (var file in Directory.GetFiles(served, "*", SearchOption.AllDirectories))
        {
            var copy = web[Path.GetRelativePath(served, file)];
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        File.Delete(web["update/android/1.0.2/files.txt"]);
        using var services = new TestServices(web.Path);
        using var game = TestGame.SampleAtCamp(services);
        game.Tap("ui_page_camp/btn_settings");
        game.Tap($"{Settings}/toggle_english");
        game.StepUntil(() => game.Reads($"{Settings}/text_download") == "New content (1 KB)");
        // The button is kept as an object, so that its state can be read both during the silence
        // and after the toast.
        var button = TestGame.Seen($"{Settings}/btn_download")!.Get<Button>()!;

        game.Tap($"{Settings}/btn_download");
        // After 80 seconds the page must still be waiting: the button is locked and no toast has
        // come. Giving up shows the toast and unlocks the button.
        game.StepSeconds(80);
        Assert.False(button.Interactable || game.Sees("ui_toast"));

        game.StepUntilSeen("ui_toast");
        Assert.Equal("The download failed. Try again later.", game.Reads("ui_toast/text_words"));
        Assert.True(button.Interactable);
    }

    [Fact]
    public void The_back_key_closes_what_is_on_top_and_at_last_asks_before_quitting()
    {
        using var game = TestGame.SampleAtCamp();
        game.Tap("ui_page_camp/btn_settings");
        game.Tap($"{Settings}/btn_log_out");
        // Each pair tells whether a dialog and the settings page are visible after one more press:
        // the first press closes the log-out question, the second the settings, and the third,
        // with nothing left to close, asks about quitting.
        foreach (var expected in new[] { (false, true), (false, false), (true, false) })
        {
            game.PressBack();
            Assert.Equal(expected, (game.Sees("ui_dialog"), game.Sees(Settings)));
        }

        Assert.False(GameLoop.QuitRequested);
        game.Tap("ui_dialog/btn_yes");
        Assert.True(GameLoop.QuitRequested);
    }

    [Fact]
    public void The_reconnection_page_holds_the_back_key_and_goes_when_the_server_is_back()
    {
        using var game = TestGame.SampleAtCamp();
        game.Tap("ui_page_camp/btn_settings");
        game.Services.Game.Stop();
        game.StepUntilSeen(Reconnecting);
        game.PressBack();

        game.Services.Game.Start();
        game.StepUntil(() => !game.Sees(Reconnecting));
        // Had the back key reached past the reconnection page, the settings below it would have
        // been closed.
        Assert.True(game.Sees(Settings));
    }

    [Fact]
    public void A_notice_takes_the_place_of_the_game_until_the_server_admits_players_again()
    {
        using var services = new TestServices(Path.Combine(TestPackage.Sample, "web"));
        // Must be set before the game starts, since the login asks for the status; setting it to 0
        // later lets the same game in.
        services.Account.LoginStatus = 3;
        using var game = TestGame.SampleAtLogin(services);
        game.StepUntilSeen("ui_dialog");
        Assert.Contains("being maintained", game.Reads("ui_dialog/text_words"));

        services.Account.LoginStatus = 0;
        game.Tap("ui_dialog/btn_yes");
        game.Tap("ui_log_in/btn_log_in");
        game.StepUntilOnline();
        game.PassIntro();
    }
}
