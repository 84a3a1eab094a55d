/*
 * Checks the vertices that a skeleton figure produces, through FigureRenderer in the world and
 * through FigureGraphic in a canvas. Show selects a motion and a time and draws one frame; with
 * the speed at 0 the step does not move the pose on. The expected numbers come from the plan in
 * StickFigure.
 */
namespace Thornmere.Engine.Tests;

public sealed class FigureDrawingTests : IDisposable
{
    /// <summary>
    /// Index of the first vertex of each part. Parts are quads of four vertices in drawing order,
    /// so the glove starts at 4.
    /// </summary>
    private const int Shadow = 0, Glove = 4;

    private readonly TestWorld _world = new();
    private readonly Skeleton _skeleton;
    private readonly FigureRenderer _renderer;

    public FigureDrawingTests()
    {
        new SceneObject("camera").Add<Camera>().Node.Position = new Vector3(0, 0, -10);
        _skeleton = StickFigure.AddTo(new SceneObject("stick"));
        _skeleton.Speed = 0;
        _renderer = _skeleton.Object.Add<FigureRenderer>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_part_turns_with_its_bone_and_the_figure_is_one_batch()
    {
        Show("Raise", 1);
        var farCorner = _world.Drawn.Vertices[Glove + 2].Position;
        // The raised hand is at (0, 150) pixels, and the quarter turn takes the glove's far corner
        // from (20, 10) to (-10, 20). At 100 pixels a unit that makes (-0.1, 1.7), 10 in front of
        // the camera.
        Assert.True(Vector3.Distance(new Vector3(-0.1f, 1.7f, 10), farCorner) < 0.001f, $"{farCorner}");
        Assert.Equal(1, _world.Drawn.Batches.Length);
    }

    /// <summary>
    /// Before its first key a look channel already shows that key's value, hence the fist at 0.4.
    /// At 0.6 the look is one without a picture, so the plain picture of the gold skin returns.
    /// </summary>
    [Theory]
    [InlineData("iron", "Stand", 0, 0.25f)]
    [InlineData("gold", "Stand", 0, 0.5f)]
    [InlineData("gold", "Clench", 0.4f, 0.75f)]
    [InlineData("gold", "Clench", 0.6f, 0.5f)]
    public void The_skin_and_the_look_choose_the_picture(string skin, string motion, float time, float u)
    {
        _skeleton.Wear(skin);
        Show(motion, time);
        Assert.Equal(u, _world.Drawn.Vertices[Glove].Uv.X);
    }

    [Fact]
    public void A_flash_spares_the_shadow_and_opacity_reaches_every_bone_below()
    {
        _renderer.Flash = Color.White;
        _renderer.Tint = new Color(1, 0, 0);
        Show("Away", 0.6f);
        // At 0.6 the root's opacity is 0.4, and 0.4 * 255 = 102. It passes from the root through
        // arm and hand to the glove.
        Assert.Equal(new PackedColor(102, 0, 0, 102), _world.Drawn.Vertices[Glove].Color);
        Assert.Equal(102, _world.Drawn.Vertices[Glove].Flash.G);
        Assert.Equal(default, _world.Drawn.Vertices[Shadow].Flash);
    }

    [Fact]
    public void In_a_canvas_the_figure_moves_in_pixels_from_the_pivot()
    {
        // Without the world figure the canvas figure's vertices come first, so the Glove index
        // fits them.
        _renderer.Enabled = false;
        var shown = InCanvas();
        _world.Step();
        shown.Play("Away");
        _world.Step();

        var feet = shown.Node.Position;
        Assert.Equal(feet + new Vector3(250, 100, 0), _world.Drawn.Vertices[Glove].Position);
        Assert.Equal(feet + new Vector3(250, 100, 0), shown.BonePosition("hand"));
    }

    [Fact]
    public void Playing_and_drawing_allocate_nothing()
    {
        InCanvas().Play("Raise", loop: true);
        _skeleton.Speed = 1;
        _skeleton.Play("Raise", loop: true);
        // Warms up both ways of drawing first, so that one-time allocations fall outside the
        // measurement.
        _world.Step(100);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _skeleton.Play("Spin", loop: true);
        _world.Step(100);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static Skeleton InCanvas()
    {
        var canvas = SceneObject.WithRect("canvas").Add<Canvas>();
        return StickFigure.AddTo(SceneObject.WithRect("stick", canvas.Node).Add<FigureGraphic>().Object);
    }

    private void Show(string motion, float time)
    {
        // Play comes first because the time belongs to the motion being played.
        _skeleton.Play(motion);
        _skeleton.Time = time;
        _world.Step();
    }
}
