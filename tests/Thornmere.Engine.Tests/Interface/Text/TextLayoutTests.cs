/*
 * Checks the text arranger by itself, without a canvas or frames: line breaks, alignment,
 * truncation, best fit, tags and the caret. Each test arranges a string in a box with a variant of
 * the shared Style and reads lines, characters or sizes from the result. Places are measured from
 * the top left with y growing downwards. Expected numbers rest on the glyph sizes given below, so
 * another font or base size would change them.
 */
namespace Thornmere.Engine.Tests;

/// <summary>At size 20 an ideograph is 20 wide and a line 25 high.</summary>
public sealed class TextLayoutTests
{
    private static readonly TextStyle Style = new(FontFace.Body, 20) { Wrap = true, RichText = true };

    /// <summary>
    /// Spaces stay at the end of the line they close, and a word too long for a line is split
    /// between characters. A closing comma may not start a line and draws the character before it
    /// along; an opening bracket may not end one. Even a width of 5 keeps one character per line.
    /// </summary>
    [Theory]
    [InlineData("moon over marsh", 110, "moon over |marsh")]
    [InlineData("moon-lit", 65, "moon-|lit")]
    [InlineData("0000000", 40, "000|000|0")]
    [InlineData("荆棘沼泽王国", 80, "荆棘沼泽|王国")]
    [InlineData("荆棘沼泽，王国", 80, "荆棘沼|泽，王国")]
    [InlineData("荆棘沼（王国）", 80, "荆棘沼|（王国）")]
    [InlineData("荆棘marsh", 80, "荆棘|marsh")]
    [InlineData("荆棘", 5, "荆|棘")]
    [InlineData("a\n\nb\n", 80, "a\n|\n|b\n|")]
    [InlineData("", 80, "")]
    public void Lines_break_where_a_reader_expects(string text, float width, string expected)
    {
        var layout = new TextLayout().Arrange(text, Style, new Vector2(width, 0));

        var starts = layout.Lines.ToArray().Select(line => line.Index).ToArray();
        // Each line runs from its start to the start of the next, the last one to the end of the
        // text, so no character can be lost unnoticed.
        Assert.Equal(expected, string.Join('|', starts.Zip([.. starts.Skip(1), text.Length], (a, b) => text[a..b])));
    }

    [Theory]
    [InlineData(Alignment.TopLeft, 0, 0)]
    [InlineData(Alignment.Center, 30, 40)]
    [InlineData(Alignment.BottomRight, 60, 80)]
    public void Lines_are_aligned_in_the_box(Alignment alignment, float x, float y)
    {
        var layout = new TextLayout().Arrange("荆棘", Style with { Alignment = alignment }, new Vector2(100, 105));

        // The text takes 40 by 25 of 100 by 105, leaving 60 and 80 to share out: none, half or all
        // of it.
        Assert.Equal(new Vector2(x, y), layout.CaretAt(0));
    }

    [Fact]
    public void Truncation_leaves_out_the_lines_that_do_not_fit_but_still_measures_them()
    {
        var style = Style with { Truncate = true, LineSpacing = 2 };

        var layout = new TextLayout().Arrange("荆棘沼泽王国", style, new Vector2(40, 100));

        // Double spacing puts three lines at 0, 50 and 100. The third would end at 125, beyond the
        // box of 100, so two lines of two characters remain, while the size still counts all
        // three.
        Assert.Equal(4, layout.Characters.Length);
        Near.Equal(new Vector2(40, 125), layout.Size);
    }

    /// <summary>
    /// The style's 20 is the upper bound and 8 the lower. Six ideographs at 15 just fill 90. In a
    /// box of 10 by 10 nothing fits, and 8 is used all the same. The digits would fit at 20 if
    /// split over lines, but the word must stay whole, hence 13.
    /// </summary>
    [Theory]
    [InlineData("荆棘", 100, 25, 20)]
    [InlineData("荆棘沼泽王国", 90, 25, 15)]
    [InlineData("荆棘沼泽王国", 10, 10, 8)]
    [InlineData("0000", 30, 500, 13)]
    public void Best_fit_is_the_largest_size_with_words_whole(string text, float width, float height, int size) =>
        Assert.Equal(size, new TextLayout().ArrangeToFit(text, Style, new Vector2(width, height), 8).FontSize);

    [Fact]
    public void Tags_nest_and_style_what_they_enclose()
    {
        var layout = new TextLayout().Arrange(
            "<color=red>a<size=40><color=#0000ff>b</color><b>c</b></size></color>d", Style, new Vector2(500));

        (int, Color?, float, bool)[] expected =
        [
            ('a', new Color(1, 0, 0), 20, false), ('b', new Color(0, 0, 1), 40, false),
            ('c', new Color(1, 0, 0), 40, true), ('d', null, 20, false),
        ];
        // After the inner colour closes, c falls back to the enclosing red; d lies outside the
        // tags and has no colour of its own.
        Assert.Equal(expected, layout.Characters.ToArray().Select(c => (c.Code, c.Color, c.FontSize, c.Font.Bold)));
        // The largest character sets the line height: 25 at size 20 becomes 50 at size 40.
        Assert.Equal(50, layout.Size.Y);
    }

    [Theory]
    [InlineData("1 < 2 > 0 <", true)]
    [InlineData("<color=mauve><size=big></b></color><>", true)]
    [InlineData("half a pair \ud83d", true)]
    [InlineData("<b>plain</b>", false)]
    public void What_is_not_a_tag_is_shown_as_it_stands(string text, bool rich) => Assert.Equal(
        text.Length,
        new TextLayout().Arrange(text, Style with { RichText = rich }, new Vector2(500)).Characters.Length);

    /// <summary>
    /// The width of 60 wraps after three ideographs, so index 6 belongs to the start of the third
    /// line and not to the end of the second. Index 2 stands before the line break, still on the
    /// first line.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 40, 0)]
    [InlineData(3, 0, 25)]
    [InlineData(6, 0, 50)]
    [InlineData(7, 20, 50)]
    public void Caret_places_and_points_lead_to_each_other(int index, float x, float y)
    {
        var layout = new TextLayout().Arrange("荆棘\n沼泽王国", Style, new Vector2(60, 100));

        Near.Equal(new Vector2(x, y), layout.CaretAt(index));
        // A point 9 to either side is less than half an ideograph away, so it must round to the
        // same index.
        Assert.Equal(index, layout.IndexAt(new Vector2(x - 9, y + 12)));
        Assert.Equal(index, layout.IndexAt(new Vector2(x + 9, y + 12)));
    }
}
