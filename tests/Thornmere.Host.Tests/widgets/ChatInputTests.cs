/*
 * Checks the chat input field, the text that draws emoji codes such as [bq01], and the components
 * that limit a field or move its caret. Two ways of counting run through the tests: Caret is an
 * index into the string, while currentPos counts a whole code as two places. Most tests get a
 * field in editing state from Typing, queue keys or clicks, step a frame so that they take effect,
 * and compare the value and the caret.
 */
namespace Thornmere.Host.Tests;

public sealed class ChatInputTests
{
    private const string Field = """
        /field:
          rect: center 426 54
          PointerArea:
          MyInputField: {label: view/label}
          /view: {/label: {EmojiText: {alignment: left}}}
        """;

    /// <summary>
    /// Only the frog row is usable. The row "short" lacks columns and "odd" has a letter where a
    /// number belongs, so both are skipped with a log line, while the blank line is passed over
    /// silently.
    /// </summary>
    private static readonly (string, string) Table = ("emoji_conf.txt",
        "header\nshort\t[bq02]\n\nodd\t[bq03]\t1\tx\t0\t0.5\nfrog\t[bq01]\t1\t0.5\t0\t0.5\r\n");

    [Theory]
    [InlineData("ab[bq01]c", 5, 9, "ab[bq01]")]
    [InlineData("ab[bq01]c", 4, 8, "abc")]
    [InlineData("[bq123]好[bq01]", 2, 7, "好[bq01]")]
    [InlineData("[bq123]好[bq01]", 99, 14, "[bq123]好")]
    [InlineData("a[b", 3, 3, "a[")]
    [InlineData("ab", -4, 0, "ab")]
    public void A_backspace_takes_one_character_or_one_whole_code(string text, int place, int index, string left)
    {
        using var stage = Typing(text);
        stage.Run($"widget.currentPos = {place}");
        Assert.Equal(index, stage.Widget.Caret);
        stage.Game.Input.Strike(Key.Backspace);
        stage.Game.Step();
        Assert.Equal(left, stage.Widget.Value);
    }

    [Fact]
    public void The_caret_crosses_a_code_in_two_steps()
    {
        using var stage = Typing("a[bq01][bq123]");
        var (places, lefts) = (new List<int>(), new List<float>());
        foreach (var key in Enumerable.Repeat(Key.Left, 5).Concat(Enumerable.Repeat(Key.Right, 6)))
        {
            stage.Game.Input.Strike(key);
            stage.Game.Step();
            places.Add(stage.Widget.currentPos);
            lefts.Add(stage["field/view/label/Caret"].LocalPosition.X);
        }

        Assert.Equal([4, 3, 2, 1, 0, 1, 2, 3, 4, 5, 5], places);
        // Entry 2 was read at place 2, inside [bq01], and its neighbours at places 3 and 1, the
        // code's two edges. The caret is drawn halfway between them.
        Assert.Equal((lefts[1] + lefts[3]) / 2, lefts[2], tolerance: 1f);
    }

    [Theory]
    [InlineData(Key.Backspace, "axb")]
    [InlineData(Key.Delete, "axb")]
    [InlineData(Key.Shift, "a[bq01]xb")]
    public void An_edit_from_the_middle_of_a_code_does_not_cut_it(Key key, string left)
    {
        using var stage = Typing("a[bq01]b");
        stage.Run("widget.currentPos = 2");
        stage.Game.Input.Strike(key);
        stage.Game.Input.Type("x");
        stage.Game.Step();
        Assert.Equal(left, stage.Widget.Value);
    }

    [Fact]
    public void A_script_hands_the_field_keys_as_the_player_would_press_them()
    {
        using var stage = Typing("ab[bq01]c");
        var used = stage.Game.Lua("""
            local function press(kind, field, value)
                local event = Engine.InputEvent(kind)
                event[field] = value
                return widget:OnUpdateSelected(event)
            end
            widget.currentPos = 4
            return press(Engine.InputKind.KeyDown, 'Key', Engine.Key.Backspace) and press('Character', 'Character', 'x')
            """);
        Assert.Equal((true, "abxc"), (used, stage.Widget.Value));
    }

    [Fact]
    public void Delete_takes_a_whole_code_and_clicks_never_enter_one()
    {
        using var stage = Typing("a[bq01][bq01]b");
        // Home and three steps right stop at place 3, between the two codes, so Delete takes the
        // second one.
        Array.ForEach([Key.Home, Key.Right, Key.Right, Key.Right, Key.Delete], key => stage.Game.Input.Strike(key));
        stage.Game.Input.Type("蛙");
        stage.Game.Step();
        Assert.Equal(("a[bq01]蛙b", 4, 2), (stage.Widget.Value, stage.Widget.currentPos, stage.Widget.GetAc()));

        var carets = new SortedSet<int>();
        // The clicks sweep from just inside the left edge, at -213, to beyond the text. Indices 2
        // to 6 lie within the code and must not turn up.
        for (var x = -212; x < -60; x += 6)
        {
            stage.Game.StepSeconds(0.4f);
            stage.Game.Click(stage["field"].LocalToScreen(new Vector2(x, 0)));
            carets.Add(stage.Widget.Caret);
        }

        Assert.Equal([0, 1, 7, 8, 9], carets);
        Assert.False(stage.Widget.isAutoPos);
    }

    [Fact]
    public void Wide_characters_count_twice_and_a_face_fits_whole_or_not_at_all()
    {
        using var stage = Typing(new string('蛙', 44));
        // The limit is 100. The 44 wide characters weigh 88 and [bq07] adds 6, so [bq123] with 7
        // would make 101 and is refused whole. Three more wide characters reach 100, which leaves
        // no room for the "!".
        stage.Run("widget:AddNodeFace(7) widget:AddNodeFace(123)");
        stage.Game.Input.Type("沼泽地!");
        stage.Game.Step();
        Assert.Equal(new string('蛙', 44) + "[bq07]沼泽地", stage.Widget.Value);
    }

    [Fact]
    public void The_field_widens_with_its_text_and_returns_when_cleared()
    {
        using var stage = Typing(new string('蛙', 18));
        stage.Game.Step();
        // The width is 18 characters of 28 plus 30, which exceeds the 426 of the layout.
        Assert.Equal(new Vector2(18 * 28 + 30, 54), stage["field"].Size);
        Assert.Equal(new Vector2(507, -16), stage["field"].AnchoredPosition);
        stage.Run("widget:Clear()");
        Assert.Equal((new Vector2(426, 54), Vector2.Zero), (stage["field"].Size, stage["field"].AnchoredPosition));
    }

    [Theory]
    [InlineData("[bq01]", true, 1, 0)]
    [InlineData("[bq02]<b>x</b>[bq01][bq03]", true, 1, 5)]
    [InlineData("[bq01]", false, 0, 2)]
    public void Known_codes_are_pictures_and_others_placeholders(string text, bool rich, int pictures, int glyphs)
    {
        using var stage = new WidgetStage<EmojiText>(
            $"/label: {{EmojiText: {{value: '{text}', richText: {(rich ? "true" : "false")}}}}}", Table);
        var vertices = stage.Game.Drawn.Vertices.ToArray();
        var inAtlas = vertices.Select(vertex => vertex.Uv2).Where(uv => uv != default).ToArray();
        Assert.Equal((pictures * 4, glyphs * 4), (inAtlas.Length, vertices.Length - inAtlas.Length));
        // The frog's cell runs from 0.5 to 1 across the atlas, drawn in by 1/128 at both sides.
        Assert.All(inAtlas, uv => Assert.Contains(uv.X, (float[])[0.5078125f, 0.9921875f]));
        Assert.Equal(rich ? 2 : 0, stage.Game.Logged.Count(line => line.Contains("skipped")));
    }

    [Theory]
    [InlineData("ASCII", "abcdefg", "abcde")]
    [InlineData("ASCII", "沼泽地", "沼泽")]
    [InlineData("ASCII", "a???", "a??")]
    [InlineData("Unicode", "ééééé沼", "ééééé")]
    [InlineData("UTF8", "ééé", "éé")]
    [InlineData("GB", "ab🐸", "ab")]
    public void A_checked_field_is_cut_to_its_weight(string type, string text, string kept)
    {
        using var stage = new WidgetStage<InputField>(
            $"/field: {{InputField: {{}}, CharacterCheck: {{m_SplitType: {type}}}}}");
        stage.Widget.Value = text;
        Assert.Equal(kept, stage.Widget.Value);
    }

    [Fact]
    public void A_field_can_put_the_caret_last_wherever_it_was_clicked()
    {
        // The two-space indent makes CursorMoveLast a component of /field itself.
        using var stage = new WidgetStage<MyInputField>($"{Field}\n  CursorMoveLast:");
        stage.Widget.Value = "marsh";
        stage.Game.Click(stage["field"].LocalToScreen(new Vector2(-210, 0)));
        stage.Game.Step(2);
        Assert.Equal(5, stage.Widget.Caret);
    }

    /// <summary>
    /// Editing must begin before the text is typed, and the step then applies it, leaving the caret
    /// at the end. The caller owns the stage and disposes it.
    /// </summary>
    private static WidgetStage<MyInputField> Typing(string text)
    {
        var stage = new WidgetStage<MyInputField>(Field, Table);
        stage.Widget.BeginEditing();
        stage.Game.Input.Type(text);
        stage.Game.Step();
        return stage;
    }
}
