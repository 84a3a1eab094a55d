/*
 * Draws small scenes with the built-in materials and compares single pixels with colours worked
 * out by hand. The tests share the display, while each has a world of its own, which Dispose
 * releases. Some draw into the world's window, and the blur test reads back a render texture
 * instead.
 */
using static Thornmere.EndToEnd.Sketch;

namespace Thornmere.EndToEnd;

public sealed class BuiltInShaderTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly WindowWorld _world = new(display, TestPackage.Sample);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("grayscalemat", 0x969696, 0x4b4bcb)]
    [InlineData("grayscalemat2", 0x5a5a5a, 0x2d2dad)]
    public void A_grey_material_drains_the_colour_and_keeps_the_transparency(string name, uint solid, uint faded)
    {
        var green = Plain(0x00ff00, BuiltIn.Load<Material>($"UI/Material/{name}"));
        Add(list =>
        {
            Box(list, 0, 0, 20, 10, Plain(0x0000ff));
            Box(list, 0, 0, 10, 10, green);
            Box(list, 10, 0, 10, 10, green with { Tint = Color.White.WithAlpha(0.5f) });
        });

        var picture = _world.Draw();

        // Full green turns into grey 0x96, which is 150, or about 0.587 of 255. At half opacity
        // over blue, red and green come to 75 (0x4b) and blue to 75 + 127.5, about 203 (0xcb).
        picture.AssertShows(5, 5, solid);
        picture.AssertShows(15, 5, faded);
    }

    [Theory]
    [InlineData(1f, "..... .4.4. ..... .4.4. .....")]
    [InlineData(0.5f, "..... .121. .242. .121. .....")]
    public void A_blur_pass_spreads_a_dot_along_the_diagonals(float spread, string sixteenths)
    {
        var blur = BuiltIn.Load<Material>("UI/Material/BlurEffectMat")!;
        blur.Numbers["spread"] = spread;
        var dot = new uint[25];
        // Index 12 is row 2, column 2, the middle of the five by five picture.
        dot[12] = 0xff0000;
        var target = new RenderTexture(5, 5);

        target.Draw(Pixels(5, dot), blur);

        // Rounds red to sixteenths of full: 64 gives (64 + 8) / 16 = 4, and 16 gives 1. Each
        // expected pattern adds up to 16, so the dot is spread without losing light. Anything from
        // 72 up lies beyond the string and throws, which also fails the test.
        var reds = target.Read().Pixels.Chunk(4).Select(pixel => ".1234"[(pixel[0] + 8) / 16]);
        Assert.Equal(sixteenths, string.Join(' ', reds.Chunk(5).Select(row => new string(row))));
    }

    // The pixels are empty, solid red, half-covering red, and added red light; the backdrop is blue.
    [Theory]
    [InlineData(0, new uint[] { 0x0000ff, 0xff0000, 0x800080, 0xff00ff })]
    [InlineData(1, new uint[] { 0x0000ff, 0x4c4c4c, 0x2626a6, 0x4c4cff })]
    public void Pictures_over_black_and_over_white_combine_into_a_transparent_one(float grey, uint[] expected)
    {
        // Red that covers half is 0xff8080 over white and 0x800000 over black. The gap of about
        // half in green and blue shows how much backdrop comes through, so over blue it becomes
        // 0x800080. With grey on, red's 255 becomes 76 (0x4c).
        var overWhite = Pixels(4, 0xffffff, 0xff0000, 0xff8080, 0xffffff);
        var overBlack = Pixels(4, 0x000000, 0xff0000, 0x800000, 0xff0000);
        var combiner = new Material(BuiltIn.Load<Shader>("UI/GRenderShader"))
        {
            Textures = { ["_MainTex"] = overWhite, ["_BlackTex"] = overBlack },
            Numbers = { ["_Grey"] = grey },
        };
        Add(list =>
        {
            Box(list, 0, 0, 4, 1, Plain(0x0000ff));
            Box(list, 0, 0, 4, 1, new Paint(overWhite, combiner, Color.White));
        });

        var picture = _world.Draw();

        // The index doubles as the x position, since each source pixel is drawn one pixel wide.
        Assert.All(expected, (color, x) => picture.AssertShows(x, 0, color));
    }

    [Fact]
    public void The_darkening_pass_dims_a_camera_most_in_the_corners()
    {
        var camera = new SceneObject("camera").Add<Camera>();
        (camera.ClearColor, camera.Filter) = (Color.White, BuiltIn.Load<Material>("Screen/darken"));

        var picture = _world.Draw();

        // White falls to 153, or 0.6 of full, in the middle and to 76, about 0.3, in the corner.
        picture.AssertShows(360, 640, 0x999999);
        picture.AssertShows(0, 0, 0x4c4c4c);
    }
}
