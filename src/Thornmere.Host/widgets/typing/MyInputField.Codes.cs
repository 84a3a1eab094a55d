namespace Thornmere.Host.Widgets;

public sealed partial class MyInputField
{
    private const string SampleCode = "[bq01]";

    private readonly List<CodeNode> inputNodeList = [];
    private string? _scanned;
    private string? _fitted;
    private CodeNode? _entered;

    /// <summary>The caret in compressed places, of which a code takes two. It cannot leave the text.</summary>
    public int currentPos
    {
        get => Codes.FindLast(code => code.Index < Caret) is { } last
            ? Math.Max(last.End + 1 + Caret - last.Limit, last.End)
            : Caret;
        set
        {
            var index = Codes.FindLast(code => code.End < value) is { } last
                ? last.Limit + Math.Min(value - (last.End + 1), Value.Length)
                : value;
            _entered = Codes.Find(code => code.End == value);
            SelectExactly(index, index);
        }
    }

    /// <summary>The code that the caret is half way across.</summary>
    private CodeNode? Straddled => ReferenceEquals(_scanned, Value) && Caret == _entered?.Index + 1 ? _entered : null;

    private List<CodeNode> Codes
    {
        get
        {
            if (!ReferenceEquals(_scanned, Value))
                GetNode(_scanned = Value);

            return inputNodeList;
        }
    }

    /// <summary>The second place of the last code that begins at or before the caret; 0 without one.</summary>
    public int GetAc() => Caret <= 0 ? 0 : Codes.FindLast(code => code.Begin <= Caret)?.End ?? 0;

    protected override int Settle(int index, bool forwards = false) =>
        Codes.Find(code => code.Index < index && index < code.Limit) is { } around
            ? forwards ? around.Limit : around.Index
            : index;

    /// <returns>Whether the key was an arrow that took the caret across half of a code.</returns>
    private bool CrossHalfOfCode(InputEvent key)
    {
        if (key is not { Key: Key.Left or Key.Right, Modifiers: default(Modifiers) } || SelectedText.Length > 0)
            return false;

        var forwards = key.Key == Key.Right;
        if (Straddled is null && !Codes.Exists(code => Caret == (forwards ? code.Index : code.Limit)))
            return false;

        currentPos += forwards ? 1 : -1;
        return true;
    }

    /// <summary>An edit made from the middle of a code would cut it in two.</summary>
    private void LeaveCode(bool forwards = true)
    {
        if (Straddled is { } code)
            Caret = forwards ? code.Limit : code.Index;
    }

    private void GetNode(string text)
    {
        inputNodeList.Clear();
        _entered = null;
        var (from, place) = (0, 0);
        while (text.IndexOf('[', from) is >= 0 and var open && text.IndexOf(']', open) is >= 0 and var close)
        {
            var code = new CodeNode(place + open - from, open, text[open..(close + 1)]);
            inputNodeList.Add(code);
            (from, place) = (code.Limit, code.End + 1);
        }
    }

    private void UpdateNodeList()
    {
        _fitted = Value;
        basePos ??= RectNode.AnchoredPosition;
        var width = Math.Max(RestWidth, WidthOf(Value) + TextMargin);
        RectNode.SizeDelta = new Vector2(width, Height);

        // The width was measured with the codes spelt out, but they are drawn narrower.
        var surplus = Codes.Count * (WidthOf(SampleCode) - WidthOf(EmojiText.Placeholder));
        var shift = width > FarWidth ? surplus : Math.Min(surplus, width - RestWidth);

        // Back at its rest width the field returns to where it began. Left where it stood, a field emptied after a
        // line of faces would keep their shift and sit off to one side until a script put it back.
        RectNode.AnchoredPosition = width > RestWidth ? WidePosition + new Vector2(shift, 0) : basePos.Value;
    }

    private int WidthOf(string text) => Label.Exists() ? (int)MathF.Ceiling(Label.Font.Width(text, Label.FontSize)) : 0;

    /// <summary>A code in the text, from "[" through "]".</summary>
    /// <param name="Begin">The first of its two compressed places.</param>
    /// <param name="Index">Where it starts in the text.</param>
    private sealed record CodeNode(int Begin, int Index, string Str)
    {
        public int End => Begin + 1;

        /// <summary>The index of the text just after it.</summary>
        public int Limit => Index + Str.Length;
    }
}
