namespace Thornmere.Engine;

/// <summary>
/// Something the player operates. It can be selected and switched off, and shows its state on its face.
/// </summary>
public abstract partial class Control : RectComponent, IPressable, IHoverable, ISelectable, IChoosy
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    /// <summary>
    /// A control that is not interactable looks disabled, and swallows clicks without acting on them.
    /// </summary>
    [Stored]
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value && IsSelected)
                EventSystem.Select(null);

            ShowState();
        }
    }

    /// <summary>Whether the control is running, interactable and not locked by a canvas group.</summary>
    public bool IsUsable => IsRunning && Interactable && CanvasGroup.AllowsInteraction(Node);

    /// <summary>Whether the control has the keyboard.</summary>
    public bool IsSelected => EventSystem.Selected == Object;

    /// <summary>Gives the control the keyboard.</summary>
    public void Select() => EventSystem.Select(Object);

    public virtual void OnPress(PointerEvent pointer)
    {
        _pressed = Obeys(pointer);
        ShowState();
    }

    public virtual void OnRelease(PointerEvent pointer)
    {
        _pressed = false;
        ShowState();
    }

    public virtual void OnSelect() => ShowState();

    public virtual void OnDeselect() => ShowState();

    void IHoverable.OnEnter(PointerEvent pointer) => SetHovered(true);

    void IHoverable.OnExit(PointerEvent pointer) => SetHovered(false);

    bool IChoosy.Takes(EventKind kind, PointerEvent pointer) =>
        kind is not (EventKind.Select or EventKind.DragStart) || IsUsable;

    internal void SelectByKeyboard()
    {
        for (var view = ScrollView.Around(Node); view is not null; view = ScrollView.Around(view.Node))
            view.Reveal(RectNode);

        EventSystem.Select(Object, byKeyboard: true);
    }

    /// <summary>Whether the control should act on a pointer event.</summary>
    protected bool Obeys(PointerEvent pointer) => IsUsable && pointer.IsPrimary;

    protected override void OnEnable() => SetHovered(EventSystem.UnderPointer?.Node.IsWithin(Node) ?? false);

    protected override void OnDisable()
    {
        _pressed = false;
        Show(null, Color.White);
    }

    private void SetHovered(bool hovered)
    {
        _hovered = hovered;
        ShowState();
    }
}
