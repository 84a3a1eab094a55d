namespace Thornmere.Engine;

/// <summary>
/// A control that is on or off. In a <see cref="ToggleGroup"/>, switching it on switches the others off.
/// </summary>
public sealed class Toggle : Control, IClickable, ISubmittable
{
    /// <summary>Enabled while the toggle is on. Whether its object is active is left to others.</summary>
    public Graphic? CheckMark;

    private ToggleGroup? _group;
    private bool _isOn;

    /// <summary>Raised with the new state, whether the player or the program changed it.</summary>
    public Listeners<bool> Changed { get; } = new();

    /// <summary>A toggle that is on and joins a group which has made its choice goes off.</summary>
    [Stored]
    public ToggleGroup? Group
    {
        get => _group.IfAlive();
        set
        {
            _group = value;
            if (IsRunning)
                JoinGroup();
        }
    }

    /// <summary>Whether the toggle is on.</summary>
    [Stored]
    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>Sets the state without raising this toggle's <see cref="Changed"/>.</summary>
    public void SetQuietly(bool on) => Switch(on, notify: false);

    public void OnClick(PointerEvent pointer)
    {
        if (Obeys(pointer))
            OnSubmit();
    }

    public void OnSubmit()
    {
        if (IsUsable && !(IsOn && Group is { AllowsNone: false }))
            IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        JoinGroup();
        ShowCheckMark();
    }

    private void Switch(bool on, bool notify)
    {
        if (_isOn == on)
            return;

        _isOn = on;
        ShowCheckMark();
        if (on && !Object.IsTemplate)
            Group?.Choose(this);

        // A listener of the toggle that went off may have switched this one back.
        if (notify && _isOn == on)
            Changed.Raise(on);
    }

    private void JoinGroup()
    {
        if (!IsOn || Group is not { } group)
            return;

        if (group.Chosen is { } chosen && chosen != this)
            IsOn = false;
        else
            group.Choose(this);
    }

    private void ShowCheckMark()
    {
        if (CheckMark.Exists())
            CheckMark.Enabled = _isOn;
    }
}
