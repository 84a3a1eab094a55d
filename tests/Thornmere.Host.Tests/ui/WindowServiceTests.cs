/*
 * Drives the window manager and its script-side helpers through a whole test game, and checks what
 * a player or a script would then see. xUnit builds a new object for each test case, so each case
 * gets its own game from the field initialiser and Dispose ends it. Most tests make a request
 * through the manager or through Lua, step frames until the work is done, and then read scene
 * objects, textures or Lua globals.
 */
namespace Thornmere.Host.Tests;

public sealed class WindowServiceTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithWindows(
        ("chatpatterns.txt", "toad\r\n\r\n笨蛋"),
        ("builtin/UI/Material/grayscalemat.material.yaml", "color: '#888888'"),
        ("card.yaml", "use: window\nImage:\n/label: {Text: {color: '#ff0000'}}"));

    /// <summary>
    /// Looked up on each use, since a static field would hold one instance across the games of
    /// several tests.
    /// </summary>
    private static XUIManager Manager => XUIManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void One_small_screenshot_serves_all_who_ask_before_it_is_handed_out()
    {
        var pictures = new List<Texture>();
        Manager.CaptureScreenshot(pictures.Add);
        // This callback asks again while the picture is being handed out, and that late request
        // must still get the same texture, so the list ends with two equal entries. The picture is
        // an eighth of the screen each way: 720 / 8 = 90 and 1280 / 8 = 160.
        Manager.CaptureScreenshot(_ => Manager.CaptureScreenshot(pictures.Add));

        _game.Step(3);

        Assert.Equal([pictures[0], pictures[0]], pictures);
        Assert.Equal(((90, 160), (720, 1280)), ((pictures[0].Width, pictures[0].Height), Screen.Resolution));
    }

    [Fact]
    public void A_head_image_is_fetched_once_and_what_is_no_picture_changes_nothing()
    {
        _game.Folder.Write("web/headimg/broken.png", "<html>");
        _game.Folder.Write("web/headimg/owl.png", PictureFile.EncodePng(new Texture(3, 2)));
        using var services = new TestServices(_game.Folder["web"]);
        AppConstLua.WebUrl = services.Running.WebUrl;
        var (first, second) = (SceneObject.WithRect().Add<RawImage>(), SceneObject.WithRect().Add<RawImage>());

        Manager.SetTexture(first, "owl.png");
        _game.StepUntil(() => first.Texture is not null);
        Manager.SetTexture(second, "owl.png");
        Manager.SetTexture(first, "broken.png");
        // Waiting for the log line proves that the bad reply was handled before the first image is
        // checked for its old texture.
        _game.StepUntil(() => _game.Logged.Contains("The reply is not a picture."));

        Assert.Equal(3, first.Texture!.Width);
        Assert.Same(first.Texture, second.Texture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_click_leaves_a_ripple_over_everything_for_a_second_unless_switched_off(bool on)
    {
        Manager.ClickEffect = on;

        _game.Click(new Vector2(100, 200));

        // Places count from the screen's centre: 100 - 720 / 2 = -260 and 200 - 1280 / 2 = -440.
        Vector2[] places = on ? [new(-260, -440)] : [];
        var ripples = Scenes.FindAll<UIEffectSortOrder>();
        Assert.Equal(places, ripples.Select(ripple => Vector2.Round(ripple.Node.LocalPosition.XY())));
        Assert.All(ripples, ripple => Assert.Equal(5000, ripple.BaseOrder));

        _game.StepSeconds(1.1f);
        Assert.Empty(Scenes.FindAll<UIEffectSortOrder>());
    }

    [Fact]
    public void The_first_reading_of_the_chat_filter_fetches_it()
    {
        Assert.Null(Manager.Patterns);
        Assert.Equal(["toad", "", "笨蛋"], Manager.Patterns!);
    }

    [Fact]
    public void A_delayed_function_runs_after_its_frames_have_ended()
    {
        _game.Lua("ran = ''; for _, n in ipairs { 2, 0, 1 } do ui:DelayFrameDo(n, function() ran = ran .. n end) end");
        _game.Step();
        // The functions were registered as 2, 0, 1, so the order here comes from their delays.
        // Delays 0 and 1 both run within the first step.
        Assert.Equal("01", _game.Lua("return ran"));

        _game.Step();
        Assert.Equal("012", _game.Lua("return ran"));
    }

    [Fact]
    public void Greying_twice_and_restoring_once_brings_the_first_colours_back()
    {
        _game.Lua("card = ui:LoadUI('card').gameObject");
        // The second greying must not save the grey as the colour to restore, or the label would
        // not come back red.
        _game.Lua("GameUtil.GrayscaleObject(card, 1); GameUtil.GrayscaleObject(card, 9)");
        var (image, label) = (_game.Window("card")!.Get<Image>()!, _game.Window("card/label")!.Get<Text>()!);
        Assert.Equal((true, 0.5f), (image.Material.Exists(), label.Color.R));

        _game.Lua("GameUtil.NormalObject(card)");

        Assert.Equal((null, new Color(1, 0, 0)), (image.Material, label.Color));
    }

    [Fact]
    public void A_lua_behaviour_calls_its_module_and_keeps_one_function_for_each_button()
    {
        _game.Lua("said = ''; function say(word) return function() said = said .. word end end");
        // The behaviour finds this table by the name of its object, "Panel".
        _game.Lua("Panel = { Awake = say 'awake ', Start = say 'start ' }");
        var button = SceneObject.WithRect("Panel").Add<Button>();
        var behaviour = button.Object.Add<LuaBehaviour>();
        _game.Step();

        behaviour.AddClick(button.Object, (LuaFunction?)_game.Lua("return say 'old'"));
        behaviour.AddClick(button.Object, (LuaFunction?)_game.Lua("return say 'new'"));
        button.Clicked.Raise();
        behaviour.DestroyNow();
        button.Clicked.Raise();

        Assert.Equal("awake start new", _game.Lua("return said"));
    }
}
