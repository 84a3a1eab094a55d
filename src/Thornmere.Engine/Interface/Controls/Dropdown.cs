namespace Thornmere.Engine;

/// <summary>Chooses one of several texts from a list that opens over everything else.</summary>
public sealed class Dropdown : Control, IClickable, ISubmittable, IKeyReader
{
    /// <summary>Shows the chosen option.</summary>
    public Text? Caption;

    /// <summary>
    /// A hidden child that is copied to make the open list. Its height is the most the list may take.
    /// </summary>
    public RectNode? List;

    /// <summary>A toggle with a text, somewhere in <see cref="List"/>; it is copied for each option.</summary>
    public Toggle? Row;

    private List<string> _options = [];
    private int _value;
    private DropdownList? _open;

    /// <summary>Raised with the new position, whether the player or the program changed it.</summary>
    public Listeners<int> Changed { get; } = new();

    /// <summary>The texts to choose from. Assign a list to change them.</summary>
    [Stored]
    public List<string> Options
    {
        get => _options;
        set
        {
            _options = value;
            Close();
            ShowCaption();
        }
    }

    /// <summary>The position of the chosen option; a position out of range means the nearest one.</summary>
    [Stored]
    public int Value
    {
        get => Math.Clamp(_value, 0, Math.Max(Options.Count - 1, 0));
        set
        {
            var before = Value;
            SetQuietly(value);
            if (Value != before)
                Changed.Raise(Value);
        }
    }

    /// <summary>Whether the list is showing.</summary>
    public bool IsOpen => _open.Exists();

    /// <summary>Chooses an option without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(int value)
    {
        _value = value;
        ShowCaption();
    }

    /// <summary>Shows the list.</summary>
    public void Open()
    {
        if (IsUsable && !IsOpen && Options.Count > 0)
            _open = DropdownList.Open(this);
    }

    /// <summary>Takes the list away.</summary>
    public void Close()
    {
        if (!_open.Exists())
            return;

        _open.Object.Active = false;
        _open.Object.Destroy();
        _open = null;
        if (IsUsable)
            Select();
    }

    public void OnClick(PointerEvent pointer)
    {
        if (Obeys(pointer))
            Open();
    }

    public void OnSubmit() => Open();

    public bool OnKey(InputEvent key)
    {
        if (!IsUsable || PositionAfter(key.Key, Value) is not { } position)
            return false;

        Value = position;
        return true;
    }

    /// <summary>Where a key leads from a position among the options; null for a key that leads nowhere.</summary>
    internal int? PositionAfter(Key key, int position) => key switch
    {
        Key.Up or Key.Left => Math.Max(position - 1, 0),
        Key.Down or Key.Right => Math.Min(position + 1, Options.Count - 1),
        Key.Home => 0,
        Key.End => Options.Count - 1,
        _ => null,
    };

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowCaption();
        if (List.Exists())
            List.Object.Active = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void ShowCaption()
    {
        if (Caption.Exists())
            Caption.Value = Options.Count > 0 ? Options[Value] : "";
    }
}
