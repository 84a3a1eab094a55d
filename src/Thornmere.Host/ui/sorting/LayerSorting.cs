namespace Thornmere.Host.UI;

/// <summary>Chooses the base order of an interface that has just been opened.</summary>
internal static class LayerSorting
{
    /// <summary>How many orders an interface has for its own canvases and effects.</summary>
    private const int Room = 100;

    public static void LiftAbovePrevious(SceneObject ui)
    {
        var index = ui.Node.SiblingIndex;
        if (index == 0)
            SetBase(ui, 0);
        else if (OrderOf(ui.Node.Parent!.Child(index - 1).Object) is { } previous)
            SetBase(ui, previous.BaseOrder + Room);
    }

    public static void MatchSurroundings(SceneObject ui)
    {
        if (ui.IsAlive && Canvas.Nearest(ui.Node.Parent) is { } canvas)
            SetBase(ui, canvas.Order);
    }

    private static void SetBase(SceneObject ui, int order)
    {
        if (OrderOf(ui) is not { } own)
            return;

        own.BaseOrder = order;
        foreach (var effect in ui.FindAllBelow<UIEffectSortOrder>(includeInactive: true))
            effect.BaseOrder = order;
    }

    private static UISortOrder? OrderOf(SceneObject ui)
    {
        var order = ui.Get<UISortOrder>();
        if (order is null)
            Log.Error($"'{ui.Name}' has no UISortOrder, so the interface that opens keeps its stored orders.");

        return order;
    }
}
