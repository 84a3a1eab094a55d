/*
 * Draws known shapes on a virtual display and checks single pixels of the result. A test opens its
 * own WindowWorld on the display that the class shares, registers drawing callbacks with Add, then
 * runs frames with Step, or with Draw where it needs the picture. Points count from the top left
 * of a window 720 by 1280, and colours are 0xRRGGBB.
 */
using static Thornmere.EndToEnd.Sketch;

namespace Thornmere.EndToEnd;

public class DrawingTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const uint Red = 0xff0000, Green = 0x00ff00, Blue = 0x0000ff, White = 0xffffff, Black = 0;

    [Fact]
    public void Textures_blends_and_clips_come_out_upright_and_in_the_right_colours()
    {
        using var world = new WindowWorld(display);
        var corners = Pixels(2, Red, Green, Blue, White);
        var stripes = Pixels(2, Red, Blue);
        stripes.Repeats = true;
        var halfReplacing = new Material { Blend = Blend.Replace, Color = Color.White.WithAlpha(0.5f) };
        Add(list =>
        {
            Box(list, 0, 0, 100, 100, new Paint(corners, null, Color.White));
            // This dark green strip lies behind the four blended boxes. Half-tinted red over it
            // gives 0x804000 and additive red 0xff8000. The flash adds half red but leaves blue
            // whole, 0x8000ff. Replace drops the green yet still scales red by its alpha,
            // 0x800000.
            Box(list, 0, 200, 400, 100, Plain(0x008000));
            Box(list, 0, 200, 100, 100, Plain(Red) with { Tint = Color.White.WithAlpha(0.5f) });
            Box(list, 100, 200, 100, 100, Plain(Red, new Material { Blend = Blend.Additive }));
            Box(list, 200, 200, 100, 100, Plain(Blue) with { Flash = new Color(1, 0, 0, 0.5f) });
            Box(list, 300, 200, 100, 100, Plain(Red, halfReplacing));
            // Two repeats of two texels over 404 pixels make stripes 101 wide, so x = 252 falls in
            // the third, red again. Without repeating, it would be blue.
            Box(list, 0, 400, 404, 100, new Paint(stripes, null, Color.White), uv: new Rect(0, 0, 2, 1));
            // The clip is in shares of the window and counts from the bottom: x runs from 360 to
            // 539 and y from 960 to 1279, whose edges the last five points probe.
            list.Clip = new Rect(0.5f, 0, 0.25f, 0.25f);
            Box(list, 0, 0, 720, 1280, Plain(White));
        });

        var picture = world.Draw().Keep("gpu-drawing");

        (int X, int Y, uint Color)[] expected =
        [
            (5, 5, Red), (95, 5, Green), (5, 95, Blue), (95, 95, White), (105, 5, Black),
            (50, 250, 0x804000), (150, 250, 0xff8000), (250, 250, 0x8000ff), (350, 250, 0x800000),
            (252, 450, Red), (353, 450, Blue),
            (360, 960, White), (539, 1279, White), (359, 960, Black), (360, 959, Black), (540, 1279, Black),
        ];
        Assert.All(expected, point => picture.AssertShows(point.X, point.Y, point.Color));
    }

    [Fact]
    public void Changed_rows_reach_the_picture_even_after_more_vertices_than_16_bits_can_count()
    {
        using var world = new WindowWorld(display);
        var rows = Pixels(1, Red, Red, Red);
        var dot = Plain(Blue);
        Add(list =>
        {
            // At four corners a box, these make 80,000 vertices, beyond the 65,536 that a 16-bit
            // index can tell apart.
            for (var i = 0; i < 20_000; i++)
                Box(list, 700, 0, 1, 1, dot);
            Box(list, 0, 0, 3, 3, new Paint(rows, null, Color.White));
        });
        world.Step();

        // The first frame has already drawn the rows red. All three turn green here but only the
        // last is marked, so row 1 must stay red: unmarked rows are not sent again.
        Pixels(1, Green, Green, Green).Pixels.CopyTo(rows.Pixels, 0);
        rows.MarkChanged(firstRow: 2, rowCount: 1);
        var picture = world.Draw();

        picture.AssertShows(1, 1, Red);
        picture.AssertShows(1, 2, Green);
    }

    [Fact]
    public void A_perspective_camera_draws_into_its_viewport_and_into_a_texture_the_same_way_up()
    {
        using var world = new WindowWorld(display);
        var marker = new SceneObject("marker").Add<SpriteRenderer>();
        marker.Sprite = new Sprite(Pixels(1, Red)) { Size = new Vector2(200) };
        marker.Node.Position = new Vector3(5, 5, 10);
        var camera = new SceneObject("camera").Add<Camera>();
        (camera.FieldOfView, camera.ClearColor) = (90, new Color(0, 0, 1));
        // The viewport covers x from 360 to 719 and y from 920 to 1279. With 90 degrees of view,
        // the half extent at distance 10 is 10, so a marker at (5, 5) sits three quarters across
        // and up: (630, 1010) on the screen, (75, 25) in the texture of 100.
        camera.Viewport = new Rect(0.5f, 0, 0.5f, 360f / 1280);

        var screen = world.Draw();
        (camera.Viewport, camera.Target) = (Rect.Unit, new RenderTexture(100, 100));
        Add(list => Box(list, 0, 0, 100, 100, new Paint(camera.Target, null, Color.White)));
        var shown = world.Draw();

        screen.AssertShows(630, 1010, Red);
        screen.AssertShows(630, 1190, Blue);
        screen.AssertShows(359, 1190, Black);
        screen.AssertShows(630, 919, Black);
        Assert.All([shown, Picture.Of(camera.Target.Read())], picture =>
        {
            picture.AssertShows(75, 25, Red);
            picture.AssertShows(75, 75, Blue);
        });
    }

    [Fact]
    public void Materials_that_share_a_shader_keep_their_own_uniforms()
    {
        using var world = new WindowWorld(display);
        var shader = new Shader("""
            uniform float red;
            uniform vec4 added;
            uniform sampler2D other;
            void main() { result = vec4(red, 0.0, texture(other, uv).b, 1.0) + added; }
            """);
        var first = new Material(shader) { Numbers = { ["red"] = 1 }, Textures = { ["other"] = Pixels(1, Blue) } };
        // This material leaves red and the texture unset, so only its added green may show. Values
        // left over from the first material would turn it yellow or white.
        var second = new Material(shader) { Vectors = { ["added"] = Vector4.UnitY } };
        Add(list =>
        {
            Box(list, 0, 0, 10, 10, Plain(Black, first));
            Box(list, 10, 0, 10, 10, Plain(Black, second));
        });

        var picture = world.Draw();

        Assert.True(shader.IsSupported);
        picture.AssertShows(5, 5, 0xff00ff);
        picture.AssertShows(15, 5, Green);
    }

    [Fact]
    public void A_steady_frame_in_the_window_allocates_nothing()
    {
        using var world = new WindowWorld(display);
        var shader = new Shader("uniform float red; void main() { result = vec4(red, 0.0, 0.0, 1.0); }");
        var paint = Plain(Black, new Material(shader) { Numbers = { ["red"] = 1 } });
        Add(list => Box(list, 0, 0, 10, 10, paint));

        // The first frames grow buffers, and the window's opening may still be arriving as events.
        Patience.Until(() =>
        {
            // The counter covers this thread alone and never falls, so equal readings mean that
            // none of the three frames allocated. A round that did is tried again.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 3; frame++)
                world.Step();
            return GC.GetAllocatedBytesForCurrentThread() == before;
        }, "frames allocate nothing");
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_reported_once_and_drawn_plainly()
    {
        using var world = new WindowWorld(display);
        var shader = new Shader("void main() { result = nonsense; }") { Name = "broken" };
        Add(list => Box(list, 0, 0, 10, 10, Plain(Green, new Material(shader))));

        Assert.False(shader.IsSupported);
        // This frame and the one that Draw makes both use the broken shader, so a single report
        // shows that it is not repeated.
        world.Step();
        world.Draw().AssertShows(5, 5, Green);

        Assert.Matches("(?s)'broken'.*nonsense", Assert.Single(world.Reported));
        world.Reported.Clear();
    }
}
