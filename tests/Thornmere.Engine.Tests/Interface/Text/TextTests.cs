/*
 * Checks the Text component within a canvas: its measurements, the quads it draws, the glyph atlas
 * and the debug overlay. Label creates a text of size 20 in a box of 100 by 100. Measurements can
 * be read straight after a change, while quads and textures are those of the last step.
 * PictureText shows how a subclass can swap a character for a picture through the three methods it
 * overrides.
 */
namespace Thornmere.Engine.Tests;

public sealed class TextTests : IDisposable
{
    private readonly CanvasWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Preferred_sizes_and_the_caret_follow_the_value_and_the_width()
    {
        var text = Label<Text>("荆棘沼泽王国");
        // The preferred width is that of the unwrapped line, 6 * 20, while the height follows the
        // present width: 100 holds five characters, so there are two lines.
        Near.Equal(new Vector2(120, 50), new Vector2(text.PreferredWidth, text.PreferredHeight));

        text.RectNode.Width = 40;
        Assert.Equal(75, text.PreferredHeight);
        // Here y grows upwards in the box: the second line lies 25 to 50 below the top, so its
        // caret runs from 50 to 75.
        Assert.Equal(new Rect(0, 50, 0, 25), text.CaretAt(2));
        Assert.Equal(3, text.IndexAt(new Vector2(22, 60)));

        text.Value = "荆";
        Near.Equal(new Vector2(20, 25), new Vector2(text.PreferredWidth, text.PreferredHeight));
    }

    [Fact]
    public void Glyphs_land_on_whole_pixels_wherever_the_text_stands()
    {
        Label<Text>("Briar 荆棘").RectNode.AnchoredPosition = new Vector2(10.3f, 20.5f);

        _world.Step();

        // The seven quads are five letters and two ideographs; the space draws none.
        Assert.Equal(7, _world.Quads.Length);
        Assert.All(_world.Quads, quad => Near.Equal(Vector2.Round(quad.Min), quad.Min));
        Assert.Contains(_world.Textures.Single().Pixels, level => level > 200);
    }

    [Fact]
    public void Shadow_and_outline_lie_under_the_glyph_and_keep_their_colours()
    {
        var text = Label<Text>("荆");
        (text.OutlineWidth, text.OutlineColor, text.ShadowColor) = (2, new Color(0, 1, 0), new Color(0, 0, 1));
        _world.Step();

        text.Color = new Color(1, 0, 0, 0.2f);
        _world.Step();

        // Colours are multiplied by alpha: 0.2 gives 51 of 255. The text's alpha fades shadow and
        // outline too, while their hues stay. Shadow comes first, then outline, then glyph, as
        // later quads cover earlier ones.
        PackedColor[] layers = [new(0, 0, 51, 51), new(0, 51, 0, 51), new(51, 0, 0, 51)];
        Assert.Equal(layers, _world.Drawn.Vertices.ToArray().Chunk(4).Select(quad => quad[0].Color));
        // An outline of 2 on both sides makes the quad 4 wider.
        Assert.Equal(_world.Quads[2].Width + 4, _world.Quads[1].Width);
        Assert.Equal(_world.Quads[1].Y - 2, _world.Quads[0].Y);
    }

    [Fact]
    public void Texts_move_to_a_larger_atlas_when_it_fills_up()
    {
        Label<Text>("ab");
        _world.Step();
        var first = _world.Textures.Single();

        Label<Text>("<size=300>一荆棘沼泽王国月光英雄战斗魔藤潮汐余烬幽影</size>").RectNode.Height = 1000;
        _world.Step();
        // All 21 large characters and the earlier "ab" are drawn in the very frame in which the
        // atlas runs full.
        Assert.Equal(23, _world.Quads.Count(quad => !quad.IsEmpty));

        _world.Step();
        // By the next frame the old atlas is gone and one larger texture serves both texts,
        // including the one that did not change.
        Assert.False(first.IsAlive);
        Assert.True(_world.Textures.Single().Width > first.Width);
        Assert.Equal(23, _world.Quads.Count(quad => !quad.IsEmpty));
    }

    [Fact]
    public void A_subclass_can_put_pictures_in_the_place_of_characters()
    {
        var text = Label<PictureText>("荆[moon]棘");

        _world.Step();

        Assert.Equal(60, text.PreferredWidth, tolerance: 0.01f);
        // The hidden character keeps its room of 20 but draws no glyph, so the picture is the
        // third quad, added after the two that the base class draws.
        Assert.Equal(3, _world.Quads.Length);
        Near.Equal(new Vector2(20, 75), _world.Quads[2].Min);
        Assert.Equal((Vector2.Zero, Vector2.One), (_world.Drawn.Vertices[0].Uv2, _world.Drawn.Vertices[^1].Uv2));
    }

    [Fact]
    public void Overlay_text_is_shown_in_its_area_for_one_frame()
    {
        DebugOverlay.Write("<size=50>延迟 : 1234ms</size>", new Rect(400, 0, 300, 100));

        _world.Step();
        Assert.NotEmpty(_world.Quads);
        // The overlay's area is measured from the top of the screen, 1280 high: 1280 - 100 = 1180
        // from the bottom.
        Assert.All(_world.Quads, quad => Assert.True(new Rect(400, 1180, 300, 100).Contains(quad.Center)));

        _world.Step();
        Assert.Empty(_world.Quads);
    }

    private T Label<T>(string value) where T : Text, new()
    {
        var text = _world.Add<T>(0, 0, 100, 100);
        (text.Value, text.FontSize) = (value, 20);
        return text;
    }

    private sealed class PictureText : Text
    {
        protected override string Display(string value) => value.Replace("[moon]", "月");

        protected override bool ShowsGlyph(in PlacedCharacter character) => character.Code != '月';

        protected override void BuildMesh(GraphicMesh mesh)
        {
            base.BuildMesh(mesh);
            // Index 1 is the place of the picture in the displayed text, after the replacement.
            // Going through the vertices by reference writes Uv2 into the mesh itself.
            foreach (ref var vertex in mesh.AddQuad(BoxOf(Arranged.Characters[1]), uv: default, PackedColor.White))
                vertex.Uv2 = Vector2.One;
        }
    }
}
