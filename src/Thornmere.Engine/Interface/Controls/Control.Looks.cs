namespace Thornmere.Engine;

// Each state shows its sprite when it has one, and otherwise its tint.
public abstract partial class Control
{
    /// <summary>The graphic that shows the state; when empty, the one on the control's own object.</summary>
    public Graphic? Face;

    /// <summary>Off for a control that should always look the same, such as a backdrop that takes clicks.</summary>
    public bool ShowsState = true;

    public Color HoverTint = new(0.93f, 0.93f, 0.93f);
    public Color PressedTint = new(0.75f, 0.75f, 0.75f);
    public Color SelectedTint = new(0.72f, 0.9f, 1);
    public Color DisabledTint = new(0.6f, 0.6f, 0.6f, 0.7f);

    public Sprite? HoverSprite;
    public Sprite? PressedSprite;
    public Sprite? SelectedSprite;
    public Sprite? DisabledSprite;

    /// <summary>
    /// Shown while the control looks selected: a ring or a glow, for faces that a tint does not suit.
    /// </summary>
    public SceneObject? SelectionMark;

    /// <summary>What was merely clicked does not stay marked.</summary>
    private protected virtual bool LooksSelected => IsSelected && EventSystem.SelectedByKeyboard;

    private protected virtual bool LooksPressed => _pressed && _hovered;

    internal void ShowState()
    {
        if (!IsRunning)
            return;

        if (SelectionMark.Exists())
            SelectionMark.Active = LooksSelected;

        if (!Interactable)
            Show(DisabledSprite, DisabledTint);
        else if (LooksPressed)
            Show(PressedSprite, PressedTint);
        else if (LooksSelected)
            Show(SelectedSprite, SelectionMark is null ? SelectedTint : Color.White);
        else if (_hovered)
            Show(HoverSprite, HoverTint);
        else
            Show(null, Color.White);
    }

    private void Show(Sprite? sprite, Color tint)
    {
        if (!ShowsState || (Face ?? Get<Graphic>()) is not { IsAlive: true } face)
            return;

        face.Tint = sprite is null ? tint : Color.White;
        if (face is Image image)
            image.StandIn = sprite;
    }
}
