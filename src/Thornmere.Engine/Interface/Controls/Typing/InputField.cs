namespace Thornmere.Engine;

/// <summary>One line of text that the player edits.</summary>
public partial class InputField : Control, IClickable, IDraggable, ISubmittable, IKeyReader
{
    /// <summary>Shows the text. It slides inside its parent, which clips it, when the text is too long.</summary>
    public Text? Label;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder;

    /// <summary>The most 16-bit characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit;

    public CharacterRule Rule;

    /// <summary>The player may select and copy, but not change.</summary>
    public bool ReadOnly;

    private string _value = "";
    private int _caret;
    private int _anchor;

    /// <summary>Raised with the new text, whether the player or the program changed it.</summary>
    public Listeners<string> Changed { get; } = new();

    /// <summary>Raised with the text when Enter is pressed, after <see cref="EditingEnded"/>.</summary>
    public Listeners<string> Submitted { get; } = new();

    /// <summary>Raised with the text when editing ends for any reason.</summary>
    public Listeners<string> EditingEnded { get; } = new();

    /// <summary>When set, it judges each typed or pasted character in place of <see cref="Rule"/>.</summary>
    public CharacterValidator? Validator { get; set; }

    /// <summary>The text. What the program sets is cut to the limit, but not validated.</summary>
    [Stored]
    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            var kept = CharacterLimit > 0 ? value[..CaretSteps.Snap(value, CharacterLimit)] : value;
            Commit(kept, _anchor, _caret);
        }
    }

    /// <summary>Whether the field shows its caret and takes keys.</summary>
    public bool IsEditing { get; private set; }

    /// <summary>The index of the character that the caret stands before. Setting it drops the selection.</summary>
    public int Caret
    {
        get => _caret;
        set => SelectRange(value, value);
    }

    /// <summary>The selected part of the text.</summary>
    public string SelectedText => _value[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(_anchor, _caret);

    private int SelectionEnd => Math.Max(_anchor, _caret);

    /// <summary>Selects from one index to another, where the caret then stands.</summary>
    public void SelectRange(int from, int to) => SelectExactly(Settle(from), Settle(to));

    /// <summary>Selects the whole text.</summary>
    public void SelectAll() => SelectRange(0, _value.Length);

    /// <summary>Takes the keyboard and shows the caret.</summary>
    public void BeginEditing()
    {
        if (IsEditing || !IsUsable)
            return;

        IsEditing = true;
        Select();
        RefreshLabel();
        ShowState();
    }

    /// <summary>Hides the caret and raises <see cref="EditingEnded"/>.</summary>
    public void EndEditing()
    {
        if (!IsEditing)
            return;

        IsEditing = false;
        _anchor = _caret;
        RefreshLabel();
        ShowState();
        EditingEnded.Raise(_value);
    }

    public override void OnSelect()
    {
        if (!IsEditing && EventSystem.SelectedByKeyboard)
            SelectAll();
        else if (!IsEditing)
            Caret = _value.Length;

        BeginEditing();
    }

    public override void OnDeselect()
    {
        EndEditing();
        base.OnDeselect();
    }

    public void OnSubmit() => BeginEditing();

    /// <summary>For a field with runs that the caret may not enter: the start of one, or else its end.</summary>
    protected virtual int Settle(int index, bool forwards = false) => index;

    /// <summary>Selects without asking <see cref="Settle"/>.</summary>
    protected void SelectExactly(int from, int to)
    {
        var range = (CaretSteps.Snap(_value, from), CaretSteps.Snap(_value, to));
        if (range == (_anchor, _caret))
            return;

        (_anchor, _caret) = range;
        RefreshLabel();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshLabel();
    }

    protected override void OnDisable()
    {
        EndEditing();
        base.OnDisable();
    }
}
