/*
 * Checks effects that depend on rendering: a blurred backdrop, the effect left by a click, and a
 * render shown in an image. Each test runs a game with the shaders its effect needs, steps it so
 * that textures and cameras come into being, and then checks that they are released or hidden in
 * time.
 */
namespace Thornmere.Host.Tests;

public sealed class ScreenEffectTests
{
    [Fact]
    public void A_blur_is_taken_at_most_once_a_second_and_released_when_hidden()
    {
        using var game = TestGame.WithWindows(
            ("veil.yaml", "use: window\nRawImage:\nBlurTextureMaker: {rawImage: .}"),
            TestGame.SampleSource("builtin/UI/BlurShader.glsl"),
            TestGame.SampleSource("builtin/UI/Material/BlurEffectMat.material.yaml"));
        game.Lua("ui:LoadUI('veil', true)");
        var veil = game.Window("veil")!;
        var (image, group) = (veil.Get<RawImage>()!, veil.Get<CanvasGroup>()!);
        // The window stays invisible until its backdrop has been taken, which happens in the next
        // frame.
        Assert.Equal(0, group.Alpha);

        game.Step();
        var blurred = image.Texture!;
        // The screen is 720 by 1280, and the blur is an eighth of that each way.
        Assert.Equal((1, 90, 160), (group.Alpha, blurred.Width, blurred.Height));

        veil.Active = false;
        // Shown again before a frame has passed, the window keeps its picture; hidden for a whole
        // frame, it loses it.
        veil.Active = true;
        game.StepSeconds(1.1f);
        Assert.Same(blurred, image.Texture);

        veil.Active = false;
        game.Step();
        Assert.False(blurred.IsAlive);
    }

    [Fact]
    public void A_click_leaves_an_effect_above_everything_for_a_second()
    {
        using var game = TestGame.WithWindows();
        game.Click(new Vector2(460, 440));
        var effect = Scenes.Find("Canvas")!.Node.Find("ui_dianji")!;
        // The click is measured from the centre of the screen: (460, 440) - (360, 640) = (100,
        // -200).
        Assert.True(Vector2.Distance(new Vector2(100, -200), effect.LocalPosition.XY()) < 0.1f);
        Assert.Equal(5000, effect.Get<UIEffectSortOrder>()!.BaseOrder);

        game.StepSeconds(1.1f);
        Assert.False(effect.Object.ActiveInScene);
    }

    [Fact]
    public void A_transparent_render_feeds_its_image_and_leaves_nothing_behind()
    {
        using var stage = new WidgetStage<RawImage>(
            "/image: {RawImage: {}}", TestGame.SampleSource("builtin/UI/GRenderShader.glsl"));
        var render = GRender.Create("render", new Vector3(50, 0, 0), new Vector2(64, 32), stage.Widget);
        stage.Game.Step();
        var (material, cameras) = (stage.Widget.Material!, render.Object.FindAllBelow<Camera>());

        Assert.NotNull(material.Shader);
        // The object is drawn twice, before black and before white. The black picture goes to the
        // material and the white one to the image.
        Assert.Equal(
            [(Color.Black, material.Textures["_BlackTex"]), (Color.White, stage.Widget.Texture)],
            cameras.Select(camera => (camera.ClearColor, (Texture?)camera.Target)));

        render.Destroy();
        stage.Game.Step();
        // Besides the cameras, the material and its textures must go too, since they were made for
        // this render.
        Assert.DoesNotContain<EngineObject>([material, .. material.Textures.Values, .. cameras], part => part.IsAlive);
    }
}
