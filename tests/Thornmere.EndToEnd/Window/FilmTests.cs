namespace Thornmere.EndToEnd;

public class FilmTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [Fact]
    public void A_film_reaches_its_texture_upright_and_a_missing_one_empties_it()
    {
        using var folder = new TempFolder();
        using (var run = new FfmpegRun(["-f", "lavfi", "-i", "color=white:32x16:d=1,pad=32:32", folder["a.mp4"]]))
            Assert.Null(run.Finish());

        using var world = new WindowWorld(display);
        var player = new SceneObject().Add<FilmPlayer>();
        (player.Target, player.Path) = (new RenderTexture(8, 8), folder["a.mp4"]);
        world.StepUntil(() => player.IsPrepared, "the first picture");
        var pixels = player.Target.Read().Pixels;
        Assert.Equal((true, false), (pixels[0] > 200, pixels[^4] > 50));

        player.Path = folder["missing.mp4"];
        world.StepUntil(() => player.Target.Read().Pixels.All(level => level == 0), "an empty picture");
    }
}
