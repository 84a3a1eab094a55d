namespace Thornmere.Host.UI;

/// <summary>A renderer of an effect.</summary>
[Stored]
public sealed class UIRendererInfo : SortedPart
{
    public Renderer? renderer;

    internal override Drawable? Part => renderer;
}

/// <summary>Lifts all renderers of an effect together, to draw it within an interface.</summary>
public class UIEffectSortOrder : SortOrder<UIRendererInfo>;

/// <summary>An effect that takes its base from whichever canvas it is put in.</summary>
public sealed class UIEffectSortOrderByCanvas : UIEffectSortOrder
{
    private Canvas? canvas;

    protected override void OnEnable() => FollowCanvas();

    protected override void OnParentChanged() => FollowCanvas();

    protected override void OnDisable() => StopRoutines();

    private void FollowCanvas()
    {
        canvas = Canvas.Nearest(Node);
        if (canvas is not null)
            StartRoutine(TakeOrder());
    }

    // The interface around it gets its own order only after it has been placed.
    private IEnumerator<Wait> TakeOrder()
    {
        yield return Wait.EndOfFrame;
        if (canvas.Exists())
            BaseOrder = canvas.Order;
    }
}
