/*
 * Checks the components that show 3D objects inside a RawImage by way of a camera and a texture.
 * The tests set an effect or model on an image of the shared stage, then read the camera's place,
 * layer and mask, and what is left alive afterwards. Image "a" is also the stage's Widget, so both
 * names reach the same object.
 */
namespace Thornmere.Host.Tests;

public sealed class CameraImageTests : IDisposable
{
    private readonly WidgetStage<RawImage> _stage = new(
        "/a: {rect: center 200 144, RawImage: {}}\n/b: {RawImage: {}}\n/c: {RawImage: {}}",
        ("spark.yaml", "/core: {}"));

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void No_two_effects_share_a_spot_and_a_freed_spot_is_used_again()
    {
        // Cameras stand 100 apart along X. Clearing "a" frees 0, which "c" takes, so "a" has to
        // move on to 200 while "b" stays at 100.
        Assert.Equal((0, 100), (Show("a"), Show("b")));
        _stage["a"].Get<UI3DEffect>()!.Clear();
        Assert.Equal((0, 200), (Show("c"), Show("a")));
        Assert.Equal(100, Show("b"));

        float Show(string image)
        {
            UI3DEffectManager.Instance.SetEffect(_stage[image].Get<RawImage>()!, "spark.prefab");
            return _stage[image].Get<UI3DEffect>()!.CameraObj!.Position.X;
        }
    }

    [Fact]
    public void An_effect_is_hidden_shown_and_cleared_with_its_camera()
    {
        var image = _stage.Widget.Object.Add<UI3DEffect>();
        var core = image.SetEffect("spark.prefab", Vector3.UnitZ, CustomLayer.Layer_15)!.Child(0).Object;
        var (camera, picture) = (image.CameraObj!.Get<Camera>()!, _stage.Widget.Texture!);
        // The texture takes the size of the image's rect, and the camera draws layer 15 alone.
        Assert.Equal((200, 144, 1 << 15), (picture.Width, picture.Height, camera.CullingMask));

        image.Show(false);
        // Hiding moves the effect's children to layer 31, outside the camera's mask, besides
        // turning the camera off.
        Assert.Equal((31, false), (core.Layer, camera.Enabled));
        image.Show(true);
        Assert.Equal((15, true), (core.Layer, camera.Enabled));

        image.SetUIEffectWithoutZBuffer("spark.prefab", CustomLayer.Layer_15);
        _stage.Game.Step();
        Assert.False(core.IsAlive || camera.IsAlive || picture.IsAlive);
        Assert.Equal(1, image.CameraObj!.Get<Camera>()!.OrthographicSize);
    }

    [Fact]
    public void A_held_model_survives_being_framed_again()
    {
        var (image, model) = (_stage.Widget.Object.Add<UI3DRenderTexture>(), new SceneObject("model"));
        image.SetEffectEx(model.Node, Vector3.UnitZ, default, 20, 40);
        // The model belongs to the caller: replacing the first camera must move it under the new
        // one and not destroy it as a child of the old.
        image.SetEffectEx(model.Node, Vector3.UnitY, default, 21, 50);
        _stage.Game.Step();

        Assert.True(model.IsAlive);
        Assert.Equal(("camera21", 21, Vector3.UnitY), (model.Node.Parent!.Name, model.Layer, model.Node.LocalPosition));
    }

    [Fact]
    public void What_is_missing_is_logged_and_leaves_the_image_empty()
    {
        UI3DEffectManager.Instance.SetEffect(_stage.Widget, "nothing.prefab");
        _stage["b"].Object.Add<UI3DRenderTexture>().SetEffectEx(null, default, default, 20, 40);
        Assert.Contains("EffectPrefab can't be null", _stage.Game.Logged);
        Assert.Contains("target can't be null", _stage.Game.Logged);
        Assert.Null(_stage.Widget.Texture ?? _stage["b"].Get<RawImage>()!.Texture);
    }
}
