/*
 * Runs AnimationToPNG for two frames, with and without render texture support, and checks the
 * files written as well as the clean-up afterwards.
 */
using Thornmere.Host.DevTest;

namespace Thornmere.Host.Tests;

public sealed class CaptureToolTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Frames_are_captured_with_or_without_render_textures(bool supported)
    {
        _world.Machine.Display.SupportsRenderTextures = supported;
        var tool = new SceneObject().Add<AnimationToPNG>();
        (tool.folder, tool.framesToCapture, tool.animationName) = (_world.Folder["frames"], 2, "walk");
        var drawnIntoTextures = new List<bool>();

        // The texture is looked for while the tool is working, because it is gone one step after
        // done is set.
        _world.StepUntil(() =>
        {
            if (tool.blackCamRenderTexture is not null)
                drawnIntoTextures.Add(true);
            return tool.done;
        });

        Assert.Equal(supported, tool.useRenderTexture);
        Assert.Equal(supported, drawnIntoTextures.Count > 0);
        Assert.Equal(2, Directory.GetFiles(_world.Folder["frames"], "walk*.png").Length);
        Assert.Equal(2, tool.videoframe);

        // The clean-up takes one more step: textures are dropped and the capture rate returns to
        // 0, which would otherwise keep affecting frame timing.
        _world.Step();
        Assert.Null(tool.blackCamRenderTexture);
        Assert.Null(tool.outputtex);
        Assert.Equal(0, Frame.CaptureRate);
    }
}
