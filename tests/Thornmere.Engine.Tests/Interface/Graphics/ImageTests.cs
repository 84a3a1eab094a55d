/*
 * Checks the meshes that images produce: sliced borders, partial fills, kept proportions, when a
 * mesh is rebuilt and where a graphic can be hit. Every test starts from the constructor's image
 * of 200 by 100 with a sprite of 40 by 20, standing at the screen's lower left corner. Changes to
 * the image show in Quads and Drawn only after the world has stepped. LeftHalf is a test graphic
 * that counts its builds and accepts hits on one side only.
 */
namespace Thornmere.Engine.Tests;

public sealed class ImageTests : IDisposable
{
    private readonly CanvasWorld _world = new();
    private readonly Image _image;

    public ImageTests()
    {
        _image = _world.Add<Image>(0, 0, 200, 100);
        _image.Sprite = CanvasWorld.NewSprite();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// At 200 by 100 the borders keep their size and leave 200 - 30 = 170 by 100 - 12 = 88. At a
    /// width of 15 the 30 units of side border must halve, and the same factor applies to the
    /// height, leaving 100 - 6 = 94.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 10, 8, 170, 88)]
    [InlineData(15, 100, 5, 4, 0, 94)]
    public void Borders_keep_their_size_or_shrink_evenly(
        float width, float height, float left, float bottom, float innerWidth, float innerHeight)
    {
        _image.Sprite = new Sprite(new Texture(40, 20)) { Border = new Edges(Left: 10, Top: 4, Right: 20, Bottom: 8) };
        _image.RectNode.Size = new Vector2(width, height);

        _world.Step();

        // With no inner width the middle column drops out, leaving two columns of three quads.
        Assert.Equal(innerWidth > 0 ? 9 : 6, _world.Quads.Length);
        Assert.Equal(new Rect(0, 0, left, bottom), _world.Quads[0]);
        Assert.Equal(new Vector2(left + innerWidth, bottom + innerHeight), _world.Quads[^1].Min);
        // Vertex 2 is the inner corner of the lower left piece: 10 / 40 across and 1 - 8 / 20
        // down, since v counts from the top. Shrinking the border does not alter it.
        Near.Equal(new Vector2(0.25f, 0.6f), _world.Drawn.Vertices[2].Uv);
    }

    /// <summary>
    /// The turning fills start at the top centre, so a quarter clockwise covers the upper right and
    /// a quarter anticlockwise the upper left.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Right, 0, 0, 50, 100)]
    [InlineData(FillDirection.Left, 150, 0, 50, 100)]
    [InlineData(FillDirection.Up, 0, 0, 200, 25)]
    [InlineData(FillDirection.Down, 0, 75, 200, 25)]
    [InlineData(FillDirection.Clockwise, 100, 50, 100, 50)]
    [InlineData(FillDirection.Anticlockwise, 0, 50, 100, 50)]
    public void A_quarter_fill_uncovers_the_picture_without_squeezing_it(
        FillDirection direction, float x, float y, float width, float height)
    {
        (_image.FillDirection, _image.Fill) = (direction, 0.25f);

        _world.Step();

        var vertices = _world.Drawn.Vertices.ToArray();
        var corners = vertices.Select(vertex => vertex.Position.XY()).ToArray();
        Near.Equal(new Vector2(x, y), corners.Aggregate(Vector2.Min));
        Near.Equal(new Vector2(x + width, y + height), corners.Aggregate(Vector2.Max));
        // Each vertex keeps the texture place it would have in a full image, which proves that the
        // picture is cut and not squeezed.
        Assert.All(vertices, v => Near.Equal(new Vector2(v.Position.X / 200, 1 - v.Position.Y / 100), v.Uv));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void An_empty_fill_draws_nothing(float fill)
    {
        _image.Fill = fill;
        _world.Step();
        Assert.Empty(_world.Quads);
    }

    [Fact]
    public void An_image_can_keep_its_sprites_shape_or_take_its_size()
    {
        (_image.KeepAspect, _image.RectNode.Width) = (true, 80);
        _world.Step();
        // The box is 80 by 100; a sprite twice as wide as high gets the full width and a height of
        // 40.
        Assert.Equal([new Rect(0, 0, 80, 40)], _world.Quads);

        _image.SetNativeSize();
        _world.Step();
        Assert.Equal([new Rect(0, 0, 40, 20)], _world.Quads);
    }

    [Fact]
    public void Only_a_change_of_shape_rebuilds_a_mesh()
    {
        var graphic = _world.Add<LeftHalf>(300, 0, 100, 100);
        _world.Step();

        (graphic.Node.LocalAngles, graphic.Color) = (new Vector3(0, 0, 30), Color.Grey);
        graphic.RectNode.AnchoredPosition += Vector2.One;
        _world.Step();
        // Turning, colouring and moving leave the count at the one build of the first step.
        Assert.Equal(1, graphic.Builds);

        graphic.RectNode.Size = new Vector2(50);
        graphic.Texture = new Texture(1, 1);
        // Two changes made before a step share one build, and the second frame adds none.
        _world.Step(2);
        Assert.Equal(2, graphic.Builds);
    }

    [Fact]
    public void A_graphic_can_narrow_where_it_is_hit()
    {
        var graphic = _world.Add<LeftHalf>(0, 0, 100, 100);

        Assert.Equal([graphic, _image], _world.GraphicsAt(40, 50));
        Assert.Equal([_image], _world.GraphicsAt(60, 50));
    }

    private sealed class LeftHalf : RawImage
    {
        public int Builds { get; private set; }

        /// <summary>
        /// If the point cannot be brought into local space the result is null, and comparing null
        /// with a number gives false, so that counts as a miss.
        /// </summary>
        public override bool IsHitAt(Vector2 screenPoint, Camera? camera) =>
            Node.ScreenToLocal(screenPoint, camera)?.X < RectNode.Rect.Center.X;

        protected override void BuildMesh(GraphicMesh mesh)
        {
            Builds++;
            base.BuildMesh(mesh);
        }
    }
}
