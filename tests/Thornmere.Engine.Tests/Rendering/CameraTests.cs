/*
 * Checks the camera's conversions between world and screen, and the vertices, batches and passes
 * that a frame produces. Drawing tests place objects, step the world once and read what was drawn
 * from it.
 */
namespace Thornmere.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Camera _camera = new SceneObject().Add<Camera>();
    private readonly Sprite _sprite = new(new Texture(100, 100));

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, 488, 896)]
    [InlineData(true, 616, 1152)]
    public void World_points_screen_points_and_rays_agree(bool orthographic, float x, float y)
    {
        (_camera.Orthographic, _camera.FieldOfView, _camera.Node.Angles) = (orthographic, 90, new Vector3(0, 90, 0));
        // The camera looks along +X, so the point lies 10 ahead, 4 up and 2 to the right. On a
        // screen of 720 by 1280 perspective gives x = 360 + 2/10 * 640 = 488, and the orthographic
        // view, at 128 pixels a unit, gives 360 + 256 = 616.
        var point = new Vector3(10, 4, -2);

        Near.Equal(new Vector3(x, y, 10), _camera.WorldToScreen(point));
        Near.Equal(point, _camera.ScreenToWorld(new Vector3(x, y, 10)));
        var ray = _camera.RayThrough(new Vector2(x, y));
        Near.Equal(point, ray.At(Vector3.Distance(ray.Origin, point)));
    }

    [Fact]
    public void Sprites_are_drawn_by_order_then_from_the_back_and_share_a_batch()
    {
        Place(z: 30).SortingOrder = 1;
        Place(z: 10).Material = new Material { Blend = Blend.Additive };
        Place(z: 20).Tint = new Color(1, 0, 0, 0.2f);
        Place(z: 40).Object.Layer = 5;
        // Mask 1 has only bit 0 set, so the sprite on layer 5 is left out.
        _camera.CullingMask = 1;

        _world.Step();

        // Colours are premultiplied: red at alpha 0.2 becomes 51, 0, 0, 51. An additive sprite
        // keeps its colour but writes alpha 0, which lets it share a batch with normal ones.
        var corners = _world.Drawn.Vertices.ToArray().Chunk(4).Select(quad => (quad[0].Position.Z, quad[0].Color));
        Assert.Equal(
            [(20, new PackedColor(51, 0, 0, 51)), (10, new PackedColor(255, 255, 255, 0)), (30, PackedColor.White)],
            corners);
        Assert.Equal(1, _world.Drawn.Batches.Length);
    }

    [Fact]
    public void Vertices_stay_exact_far_from_the_origin()
    {
        _camera.Node.Position = new Vector3(10000);
        var node = Place(z: 0).Node;
        (node.Position, node.LocalScale) = (new Vector3(10000, 10000, 10010), new Vector3(0.0002f));

        _world.Step();

        // Floats near 10000 lie about 0.001 apart, so corners 0.0001 from the centre survive only
        // if vertices are relative to the camera.
        Near.Equal(new Vector3(-0.0001f, -0.0001f, 10), _world.Drawn.Vertices[0].Position, tolerance: 1e-7f);
    }

    [Fact]
    public void Textures_are_drawn_before_the_screen_and_screens_by_depth()
    {
        var (toTexture, below) = (new SceneObject().Add<Camera>(), new SceneObject().Add<Camera>());
        (toTexture.Target, toTexture.Depth, toTexture.ClearColor) = (new RenderTexture(8, 8), 9, Color.Transparent);
        (below.Depth, below.ClearColor) = (-1, Color.White);

        _world.Step();

        // The texture camera comes first despite its depth of 9, then depth -1, then the default
        // camera; a last pass clears nothing.
        Assert.Equal(
            [Color.Transparent, Color.White, Color.Black, null],
            _world.Drawn.Passes.ToArray().Select(pass => pass.Clear));
    }

    private SpriteRenderer Place(float z)
    {
        var renderer = new SceneObject().Add<SpriteRenderer>();
        (renderer.Sprite, renderer.Node.Position) = (_sprite, new Vector3(0, 0, z));
        return renderer;
    }
}
