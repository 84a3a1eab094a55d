namespace Thornmere.Packer.Tests;

public class ArtTests
{
    [Fact]
    public void Sprites_keep_their_pixels_to_beyond_their_edges_across_pages()
    {
        var sizes = Enumerable.Range(1, 40).Select(n => n <= 3 ? (1100, 1100) : (n * 7 % 90 + 1, n * 13 % 70 + 1));
        var pictures = sizes.Select((size, i) => Sources.Svg(size.Item1, size.Item2, $"rgb({i},0,255)"));
        using var world = new TestWorld(TestPackage.Of([.. pictures.Select((svg, i) => ($"art/ui/{i}.svg", svg))]));

        var atlas = world.Load<SpriteAtlas>("sa_ui");

        Assert.Equal(3, atlas.Sprites.DistinctBy(sprite => sprite.Texture).Count());
        Assert.All(sizes.Index(), size =>
        {
            var sprite = atlas.Find($"{size.Index}")!;
            Assert.Equal(new Vector2(size.Item.Item1, size.Item.Item2), sprite.Region.Size);
            Assert.All(
                [sprite.Region.Min - Vector2.One, sprite.Region.Center, sprite.Region.Max],
                point => Assert.Equal([(byte)size.Index, 0, 255, 255], PixelAt(sprite.Texture, point)));
        });
    }

    [Fact]
    public void Marks_are_in_user_units_whatever_the_scale_and_trimming_keeps_the_pivot_in_place()
    {
        using var world = new TestWorld(TestPackage.Of(
            ("art/art.yaml", "{scale: 2, trim: true}"),
            ("art/ui/panel.svg", Sources.Svg(40, 20, "red", "data-border='1 2 3 4' data-pivot='10 5'")),
            ("art/ui/arm.svg", """
                <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" data-pivot="60 30" data-scale="1">
                  <rect x="51" y="21" width="38" height="18"/>
                </svg>
                """)));

        var atlas = world.Load<SpriteAtlas>("sa_ui");

        var (panel, arm) = (atlas.Find("panel")!, atlas.Find("arm")!);
        Assert.Equal((new Vector2(80, 40), new Vector2(40, 20)), (panel.Region.Size, panel.Size));
        Assert.Equal((new Edges(1, 2, 3, 4), new Vector2(0.25f, 0.75f)), (panel.Border, panel.Pivot));
        Assert.Equal((new Vector2(40, 20), new Vector2(0.25f, 0.5f)), (arm.Size, arm.Pivot));
    }

    [Fact]
    public void A_folder_of_textures_gives_each_picture_as_a_texture_and_as_a_sprite()
    {
        using var world = new TestWorld(TestPackage.Of(
            ("art/skies/art.yaml", "{as: textures, repeat: true}"),
            ("art/skies/night.svg", Sources.Svg(6, 3, "rgba(255,0,0,0.2)"))));
        var bundle = world.OpenBundle("skies");

        var texture = Assert.IsType<Texture>(bundle.Load("night"));

        Assert.Equal((6, 3, true), (texture.Width, texture.Height, texture.Repeats));
        Assert.Equal([51, 0, 0, 51], PixelAt(texture, Vector2.Zero));
        Assert.Same(texture, bundle.Load<Sprite>("night")!.Texture);
    }

    private static byte[] PixelAt(Texture texture, Vector2 point) =>
        texture.Pixels.AsSpan(((int)point.Y * texture.Width + (int)point.X) * 4, 4).ToArray();
}
