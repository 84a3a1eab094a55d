/*
 * Draws the field's text, selection and caret, and slides a label whose text is too long for its
 * window. RefreshLabel copies the value into the label; once layout is done, OnAfterLayout asks
 * the label where the caret and the anchor stand, moves the label and places two bars over it. The
 * bars are children of the label, so they travel with it, and _slid records how far it has been
 * moved.
 */
namespace Thornmere.Engine;

public partial class InputField
{
    private const float CaretWidth = 2;
    private const float BlinkSeconds = 1;

    /// <summary>Laid over the selected characters.</summary>
    public Color SelectionColor = new(0.2f, 0.55f, 0.9f, 0.4f);

    private Image? _caretBar;
    private Image? _selectionBar;
    private float _slid;
    private float _blinkStart;

    /// <summary>Whether the label obeys markup. Normally it does not: the player should see what they typed.</summary>
    protected virtual bool ShowsMarkup => false;

    private protected override bool LooksSelected => IsEditing || base.LooksSelected;

    private protected override bool LooksPressed => false;

    /// <summary>Brings the label, the placeholder and the caret up to date.</summary>
    public void RefreshLabel()
    {
        if (!IsRunning)
            return;

        // Restarts the blink, so the caret is lit right after a change.
        _blinkStart = Frame.UnscaledTime;
        Placeholder.IfAlive()?.Enabled = _value.Length == 0;
        if (!Label.Exists())
            return;

        (Label.Value, Label.Wrap, Label.RichText) = (_value, false, ShowsMarkup);
        if (Label.Node.Parent is RectNode window)
            window.Object.GetOrAdd<ClipMask>();
    }

    protected override void OnAfterLayout()
    {
        // When editing ends, one more pass runs because the caret bar is still active: it slides
        // the label back to 0 and hides both bars, after which this returns early.
        if (!Label.Exists() || (!IsEditing && _caretBar is not { Object.Active: true }))
            return;

        var (caret, anchor) = (Label.CaretAt(Label.DisplayIndex(_caret)), Label.CaretAt(Label.DisplayIndex(_anchor)));
        Slide(Label, IsEditing ? SlideThatShows(Label, caret.X) : 0);

        var lit = _anchor == _caret && (Frame.UnscaledTime - _blinkStart) % BlinkSeconds < BlinkSeconds / 2;
        ShowBar(_selectionBar ??= MakeBar("Selection"), Rect.Between(anchor.Min, caret.Max), SelectionColor);
        ShowBar(_caretBar ??= MakeBar("Caret"), caret with { Width = CaretWidth }, lit ? Label.Color : default);
    }

    private int IndexAt(Vector2 screenPoint) =>
        Label.Exists() ? Label.ValueIndex(Label.IndexAt(Label.Node.ScreenToLocal(screenPoint))) : _value.Length;

    /// <summary>The least change that keeps the caret in view and leaves no needless gap at either end.</summary>
    private float SlideThatShows(Text label, float caretX)
    {
        var (left, right) = (label.RectNode.Rect.X, label.RectNode.Rect.Max.X - CaretWidth);
        var least = Math.Min(label.CaretAt(0).X - left, 0);
        var most = Math.Max(label.CaretAt(int.MaxValue).X - right, 0);
        // With left 0, right 98 and text that ends at 150, most is 52: a caret at 150 slides the
        // label by 52, and moving it back to 30 then reduces the slide to 30.
        return Math.Max(Math.Min(Math.Clamp(_slid, least, most), caretX - left), caretX - right);
    }

    private void Slide(Text label, float distance)
    {
        // Moves by the difference only, so the position the label had before any sliding is kept.
        label.RectNode.AnchoredPosition += new Vector2(_slid - distance, 0);
        _slid = distance;
    }

    private Image MakeBar(string name)
    {
        var bar = SceneObject.WithRect(name, Label!.Node).Add<Image>();
        bar.Hittable = false;
        return bar;
    }

    private void ShowBar(Image bar, Rect area, Color color)
    {
        bar.Object.Active = IsEditing;
        bar.RectNode.Size = area.Size;
        bar.RectNode.LocalPosition = new Vector3(area.Center, 0);
        bar.Color = color;
    }
}
