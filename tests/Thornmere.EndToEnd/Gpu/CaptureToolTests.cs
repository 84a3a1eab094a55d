/*
 * Runs the frame capture tool on a half-transparent square and inspects the PNG files it leaves.
 * The world is stepped until the tool reports that it is done, and the last frame is then decoded
 * and sampled around the square's edge.
 */
using SkiaSharp;
using Thornmere.Host.DevTest;

namespace Thornmere.EndToEnd;

public class CaptureToolTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [Fact]
    public void Captured_frames_keep_colour_and_transparency_and_go_to_a_new_folder()
    {
        using var folder = new TempFolder();
        using var world = new WindowWorld(display);
        // The folder exists beforehand, which forces the tool to pick another name, frames1.
        Directory.CreateDirectory(folder["frames"]);
        var square = new SceneObject().Add<SpriteRenderer>();
        square.Sprite = new Sprite(Texture.White) { Size = new Vector2(200) };
        square.Color = new Color(0, 0.4f, 1, 0.6f);
        var tool = new SceneObject().Add<AnimationToPNG>();
        (tool.folder, tool.framesToCapture, tool.pixelsToWorldUnit) = (folder["frames"], 3, 100);

        world.StepUntil(() => tool.done, "the capture is complete");

        var files = Directory.GetFiles(folder["frames1"]).Order().ToArray();
        Assert.Equal(["0001.png", "0002.png", "0003.png"], files.Select(Path.GetFileName));
        Assert.Equal(1 / 25f, Frame.Delta);
        using var picture = SKBitmap.Decode(files[^1]);
        // The square reaches 100 pixels from the centre, so 97 is just inside and 103 just
        // outside.
        var inside = picture.GetPixel(360 + 97, 640 - 97);
        Assert.Equal(0, picture.GetPixel(360 + 103, 640).Alpha);
        Assert.All(
            [inside.Red - 0, inside.Green - 102, inside.Blue - 255, inside.Alpha - 153],
            error => Assert.InRange(error, -3, 3));
    }
}
