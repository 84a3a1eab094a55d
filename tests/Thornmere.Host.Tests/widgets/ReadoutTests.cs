/*
 * Checks the widgets that show values as pictures, bars, clocks and text. Each test builds a stage
 * from a short scene, drives the widget through Lua or directly, and compares what is shown after
 * a known number of frames. The time tests set the frame length to 0.25 seconds, so that four
 * frames make one second and the expected readings can be counted out by hand.
 */
namespace Thornmere.Host.Tests;

public sealed class ReadoutTests
{
    private static (string, string) Picture(string name, int width) =>
        ($"art/glyphs/{name}.svg", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="8"/>""");

    [Fact]
    public void A_number_is_written_in_pictures_and_fades()
    {
        using var stage = new WidgetStage<SpriteNumber>(
            "/n: {SpriteNumber: {sprites: [zero, one], extends: [{key: '+-', sprite: sign}]}}",
            Picture("zero", 10), Picture("one", 6), Picture("sign", 4));
        IEnumerable<string> Shown() => stage.Widget.Object.FindAllBelow<Image>().Select(image => image.Sprite!.Name);

        stage.Run("widget.Value = '-10'", frames: 1);
        // The minus sign finds its picture through the key '+-', which stands for either
        // character. The pictures lie side by side, 4 + 6 + 10 = 20 wide.
        Assert.Equal(["sign", "one", "zero"], Shown());
        Assert.Equal(new Vector2(20, 8), stage["n"].Size);

        stage.Run("widget.Value = 1 widget:DOColor({a = 0}, 1)", frames: 30);
        Assert.Equal(["one"], Shown());
        // 30 frames are half of the one second fade, which leaves the alpha halfway between 1 and
        // 0.
        Assert.Equal(0.5, stage.Widget.Get<CanvasGroup>()!.Alpha, 0.02);

        stage.Run("widget:DOColor({a = 1}, 0)", frames: 5);
        Assert.Equal(1, stage.Widget.Get<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_bar_counts_down_glides_and_is_set()
    {
        using var stage = new WidgetStage<UIProgress>(
            "/bar: {Image: {}, UIProgress: {_Fill: ., text: time}, /time: {Text: {}}}");
        var bar = stage.Widget;
        stage.Game.Machine.Clock.FrameSeconds = 0.25f;
        stage.Run("widget:TimeValue(90, 100, 30, note)", frames: 3);
        // Three frames are 0.75 seconds, so no second has passed yet; the bar shows the elapsed
        // share, (100 - 90) / 100 = 0.1. The next frame completes the second and gives 0.11.
        Assert.Equal((0.1f, "00:01:30"), (bar.fillAmount, bar.text!.Value));
        stage.Game.Step();
        Assert.Equal((0.11f, "00:01:29"), (bar.fillAmount, bar.text.Value));
        stage.Game.StepSeconds(100);
        // The callback is heard at each multiple of the interval of 30 on the way from 90 down,
        // and the end counts as one.
        Assert.Equal(("60 30 0", 1), (stage.TakeCalls(), bar.fillAmount));

        stage.Run("widget:LerpValue(0)", frames: 2);
        // Each frame covers a tenth of the way that is left: 1, 0.9, 0.81.
        Assert.Equal(0.81, bar.fillAmount, 0.001);
        // In Lua 0 / 0 is not a number; the bar must turn it into 0 and not keep it.
        stage.Run("widget.fillAmount = 0 / 0", frames: 1);
        Assert.Equal(0, bar.fillAmount);
    }

    [Fact]
    public void A_timer_that_has_run_out_says_so_every_second()
    {
        using var stage = new WidgetStage<UITimer>("/timer: {Text: {}, UITimer: {}}");
        var text = stage.Widget.Get<Text>()!;
        stage.Game.Machine.Clock.FrameSeconds = 0.25f;
        stage.Run("widget:Init(1000, 4661, 2, note)");
        // 4661 - 1000 = 3661 seconds, which is one hour, one minute and one second.
        Assert.Equal("01:01:01", text.Value);

        stage.Run("widget:Init(1000, 1003, 2, note)", frames: 12);
        // Twelve frames are exactly the three seconds up to the end, and the callback is not heard
        // yet. Two more seconds bring two calls, each given the third argument of Init.
        Assert.Equal(("00:00:00", ""), (text.Value, stage.TakeCalls()));
        stage.Game.StepSeconds(2);
        Assert.Equal("2 2", stage.TakeCalls());
    }

    // These characters are as wide as the font size, and a line is 25 high.
    [Theory]
    [InlineData(50, "一二三四五六", "一二三四\n五六")]
    [InlineData(50, "一二三四五六七八九", "一二三四\n五六七...")]
    [InlineData(50, "一\n二\n三", "一\n二...")]
    [InlineData(20, "一", "before")]
    [InlineData(50, "", "")]
    public void A_captured_text_wraps_and_is_cut_short(int height, string content, string expected)
    {
        // The width of 85 holds four characters of 20, and a height of 50 holds two lines. A
        // height of 20 holds none, in which case the old text stays.
        using var stage = new WidgetStage<CaptureText>(
            $$"""/t: {rect: center 85 {{height}}, Text: {value: before, fontSize: 20}, CaptureText: {} }""");
        stage.Widget.SetText(content);

        Assert.Equal(expected, stage.Widget.Get<Text>()!.Value);
    }

    [Fact]
    public void A_hidden_text_takes_the_new_language_when_it_is_shown_again()
    {
        using var stage = new WidgetStage<MultilingualText>("""
            /t:
              active: false
              Text:
              MultilingualText:
                id: 7
                fontTypes: [{type: CN}, {type: EN, setSize: true, fontSize: 19}]
                posTypes: [{type: CN, anchorPos: 3 4}]
            """);
        // The object starts hidden, so the table and the language are in place before it is first
        // shown.
        var text = stage.Widget.Get<Text>()!;
        TestTables.Fill("uitextjson", new { id = 7, cn = "你好", en = "Hello" });
        LanguageManager.Instance.SetLanguage(LanguageType.CN);
        text.Object.Active = true;
        stage.Game.Step();
        text.Object.Active = false;
        LanguageManager.Instance.SetLanguage(LanguageType.EN);
        Assert.Equal(("你好", 28), (text.Value, text.FontSize));

        text.RectNode.AnchoredPosition = Vector2.Zero;
        text.Object.Active = true;
        // No frame is stepped here, so showing the object must be enough to bring it up to date.
        // Only CN has a position entry, and it is used for EN as well.
        Assert.Equal(("Hello", 19, new Vector2(3, 4)), (text.Value, text.FontSize, text.RectNode.AnchoredPosition));
    }
}
