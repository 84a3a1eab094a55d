namespace Thornmere.Host.Widgets;

/// <summary>The chat's input line, in which an emoji code is one thing. It widens to the left with its text.</summary>
public sealed partial class MyInputField : InputField
{
    private const float RestWidth = 426;
    private const float Height = 54;
    private const float TextMargin = 30;
    private const float FarWidth = 550;

    private static readonly Vector2 WidePosition = new(507, -16);

    /// <summary>Kept for the scripts; the field does not enforce it.</summary>
    public int MaxFaceCount = 2;

    /// <summary>Whether a key, rather than a click, came last.</summary>
    public bool isAutoPos;

    /// <summary>The most that the text may weigh, by <see cref="GetCharacterLength"/>.</summary>
    [ScriptHidden]
    public int MyCharacterLimit = 100;

    private Vector2? basePos;

    protected override bool ShowsMarkup => Label is EmojiText;

    /// <summary>The weight of a text: 2 for "?" and for each character outside ASCII, 1 for the others.</summary>
    public int GetCharacterLength(string? str) => str?.Sum(CharacterCheck.AsciiWeight) ?? 0;

    /// <summary>Whether that much more text stays within the limit.</summary>
    public bool CanInput(string? str) => GetCharacterLength(Value) + GetCharacterLength(str) <= MyCharacterLimit;

    /// <summary>Adds a face's code at the end, if all of it fits.</summary>
    public void AddNodeFace(int faceId)
    {
        Log.Error($"AddNodeFace:{faceId}");

        // The end of the text itself, not its length less four a code: that takes every code to be six characters,
        // and would put the caret past the end after a face of three digits.
        Caret = Value.Length;
        var code = $"[bq{faceId:00}]";
        if (!CanInput(code))
            return;

        Append(code);
        UpdateNodeList();
        Log.Error($"AddNodeFace Over:{faceId}");
    }

    /// <summary>Removes the selection, or else the code or character before the caret. Always gives 0.</summary>
    public int DelNodeFace()
    {
        LeaveCode();
        if (SelectedText.Length == 0 && !ReadOnly)
            SelectRange(Caret, Caret - 1);

        base.Backspace();
        UpdateNodeList();
        return 0;
    }

    /// <summary>Always empty; scripts send <see cref="InputField.Value"/>.</summary>
    public string GetSendStr() => "";

    /// <summary>Puts the field back to its first place and size, with the caret at the start.</summary>
    public void Init()
    {
        RectNode.AnchoredPosition = basePos ??= RectNode.AnchoredPosition;
        RectNode.SizeDelta = new Vector2(RestWidth, Height);
        Caret = 0;
    }

    /// <summary>Empties the field.</summary>
    public void Clear()
    {
        Value = "";
        UpdateNodeList();
    }

    /// <summary>Removes one character before the caret, even that of a code.</summary>
    public void DeleteOne() => base.Backspace();

    /// <summary>Puts a character in at the caret, without validating or weighing it.</summary>
    public void InsertOne(char character) => Insert(character);

    /// <summary>Begins the editing. The press has already put the caret beside a code rather than in it.</summary>
    public void OnPointerClick(PointerEvent eventData)
    {
        base.OnClick(eventData);
        if (Obeys(eventData))
            isAutoPos = false;
    }

    /// <summary>Handles one key or typed character, and says whether it was used.</summary>
    public bool OnUpdateSelected(InputEvent eventData)
    {
        if (IsEditing && CrossHalfOfCode(eventData))
            return true;

        if (eventData.Key is Key.Backspace or Key.Delete)
            LeaveCode(forwards: eventData.Key == Key.Backspace);

        return base.OnKey(eventData);
    }

    public override void OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    public override bool OnKey(InputEvent key) => OnUpdateSelected(key);

    protected override void Backspace() => DelNodeFace();

    protected override void Append(char character)
    {
        // The first half of a character is only let in when the second has room too.
        var weight = CharacterCheck.AsciiWeight(character) * (char.IsHighSurrogate(character) ? 2 : 1);
        if (ReadOnly || GetCharacterLength(Value) - GetCharacterLength(SelectedText) + weight > MyCharacterLimit)
            return;

        base.Append(character);
        isAutoPos = true;
    }

    protected override void Insert(char character)
    {
        LeaveCode();
        base.Insert(character);
    }

    protected override void OnStart() => UpdateNodeList();

    protected override void OnUpdate()
    {
        if (!ReferenceEquals(_fitted, Value))
            UpdateNodeList();
    }
}
