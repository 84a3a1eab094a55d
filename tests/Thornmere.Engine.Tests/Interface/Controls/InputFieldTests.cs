/*
 * Types, pastes and drags in a text field and checks its value, selection, caret and reports.
 * Edited builds a field 300 wide at the page's left edge and clicks it, so each test starts with
 * the field being edited. Its label fills it, which lets measured text widths serve directly as
 * screen positions. StutteringField shows what a subclass can override.
 */
namespace Thornmere.Engine.Tests;

public sealed class InputFieldTests : ControlWorld
{
    /// <summary>
    /// The emoji is two chars in a string, yet one Left, Right, Backspace or Delete takes it whole.
    /// Control and Shift with Right selects the word and the space after it, so cutting "one " and
    /// pasting it at the end gives "twoone ". Right after Control+A drops the selection at its end,
    /// so the paste is appended and replaces nothing.
    /// </summary>
    [Theory]
    [InlineData("one two", "Left Left Backspace", "one wo")]
    [InlineData("one two", "Home Delete", "ne two")]
    [InlineData("one two", "Control+Backspace", "one ")]
    [InlineData("one two", "Home Control,Shift+Right Control+X End Control+V", "twoone ")]
    [InlineData("one two", "Control+A Control+C Right Control+V", "one twoone two")]
    [InlineData("a😀b", "Left Backspace", "ab")]
    [InlineData("a😀b", "Home Right Right Delete", "a😀")]
    [InlineData("", "Backspace Delete Left Right Control+X", "")]
    public void Keys_edit_the_text(string typed, string keys, string expected)
    {
        var field = Edited<InputField>();
        Type(typed);

        // The key is the last part of a chord. Enum.Parse reads names joined by a comma as
        // combined flags, hence "Control,Shift".
        foreach (var parts in keys.Split(' ').Select(chord => chord.Split('+')))
            Strike(Enum.Parse<Key>(parts[^1]), parts.Length > 1 ? Enum.Parse<Modifiers>(parts[0]) : Modifiers.None);

        Assert.Equal((expected, expected), (field.Value, field.Label!.Value));
    }

    /// <summary>
    /// A minus is kept only in front and a decimal point only once. With a limit of 2 the emoji
    /// would need chars 2 and 3, so it is dropped whole and not halved. A carriage return with its
    /// line feed becomes one space, and the null character goes.
    /// </summary>
    [Theory]
    [InlineData(CharacterRule.Integer, 0, "-1a-2.5", "-125")]
    [InlineData(CharacterRule.Decimal, 0, "1.2.3-", "1.23")]
    [InlineData(CharacterRule.LettersAndDigits, 3, "a b1c", "ab1")]
    [InlineData(CharacterRule.Any, 2, "a😀", "a")]
    [InlineData(CharacterRule.Any, 0, "two\r\nlines\0", "two lines")]
    public void A_paste_is_filtered_and_is_one_change(CharacterRule rule, int limit, string pasted, string kept)
    {
        var field = Edited<InputField>();
        (field.Rule, field.CharacterLimit, Input.Clipboard) = (rule, limit, pasted);
        field.Changed.Add(Heard.Add);

        Strike(Key.V, Modifiers.Control);

        Assert.Equal([kept], Heard);
    }

    [Fact]
    public void The_pointer_selects_by_dragging_and_a_word_by_double_click()
    {
        var field = Edited<InputField>();
        Type("one two six");
        float XAfter(string text) => field.Label!.Measure(text).X;

        Drag(new Vector2(XAfter("on"), 25), new Vector2(XAfter("one tw"), 25));
        Assert.Equal("e tw", field.SelectedText);

        // Two quick clicks inside "two" select that word, so typing replaces it.
        Click(XAfter("one t"), 25);
        Click(XAfter("one t"), 25);
        Type("2");
        Assert.Equal("one 2 six", field.Value);
    }

    [Fact]
    public void A_long_text_slides_to_keep_the_caret_in_view()
    {
        var field = Edited<InputField>();
        float CaretX() => field.Label!.Node.Find("Caret")!.Position.X;

        // Sixty letters are wider than the field, so the label has to slide left for the caret to
        // stay at the right edge, and back again on Home.
        Type(new string('m', 60));
        Assert.InRange(CaretX(), 295, 300);
        Strike(Key.Home);
        Assert.InRange(CaretX(), 0, 5);
    }

    [Fact]
    public void Enter_submits_while_leaving_only_ends_the_editing()
    {
        var field = Edited<InputField>();
        field.Placeholder = LabelIn(field.Node);
        field.Submitted.Add(text => Heard.Add($"sent {text}"));
        field.EditingEnded.Add(text => Heard.Add($"ended {text}"));

        // Enter reports the end of editing before the submission, yet the "b" typed next still
        // arrives. The click elsewhere ends editing without submitting, and "c" then reaches
        // nobody.
        Type("a");
        Strike(Key.Enter);
        Type("b");
        Click(600, 600);
        Type("c");
        Assert.Equal(["ended a", "sent a", "ended ab"], Heard);
        Assert.False(field.Placeholder.Enabled);

        field.Value = "";
        Assert.True(field.Placeholder.Enabled);
    }

    [Fact]
    public void A_listener_may_rewrite_the_text_and_a_read_only_field_keeps_it()
    {
        var field = Edited<InputField>();
        field.Validator = (_, _, character) => char.ToUpperInvariant(character);
        // Setting the value inside its own change report must neither loop nor leave the caret
        // beyond the shortened text.
        field.Changed.Add(text => field.Value = text[..Math.Min(text.Length, 3)]);
        Type("abcdef");

        field.ReadOnly = true;
        Strike(Key.Backspace);

        Assert.Equal(("ABC", 3), (field.Value, field.Caret));
    }

    [Fact]
    public void A_subclass_sees_typed_and_pasted_characters_and_may_take_keys()
    {
        var field = Edited<StutteringField>();
        Input.Clipboard = "bc";

        // All three inputs fall into one frame and are handled in order: "a" gives "aa", the paste
        // makes it "aabbcc", and Backspace takes two characters.
        Input.Type("a");
        Input.Strike(Key.V, Modifiers.Control);
        Strike(Key.Backspace);

        Assert.Equal("aabb", field.Value);
    }

    private T Edited<T>() where T : InputField, new()
    {
        var field = Box(0, 0, 300, 50).Object.Add<T>();
        field.Label = LabelIn(field.Node);
        Click(10, 25);
        // The wait keeps this click from forming a double click with a test's first one.
        StepSeconds(1);
        return field;
    }

    private sealed class StutteringField : InputField
    {
        public override bool OnKey(InputEvent key)
        {
            // The base class handles the same key again below, so one press removes two
            // characters.
            if (key.Key == Key.Backspace)
                Backspace();

            return base.OnKey(key);
        }

        protected override void Append(char character)
        {
            Insert(character);
            Insert(character);
        }
    }
}
