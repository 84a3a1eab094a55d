namespace Thornmere.Host.Core;

/// <summary>Helpers for showing and hiding parts of the interface.</summary>
public static class UtilUI
{
    private const int ShownLayer = 5;
    private const int UnseenLayer = 31;

    /// <summary>Shows or hides an object without switching it off, so that nothing in it stops or is rebuilt.</summary>
    public static void FastShowHideUIRoot(SceneObject go, bool show, bool isPanel = false)
    {
        if (show)
            go.Active = true;

        if (go.Get<XUIBaseWindow>() is not null && Canvas.Nearest(go.Node) is { IsOverlay: false })
        {
            OwnCanvas(go).TakesPointer = show;
            SetLayerRecursive(go.Node, show ? ShownLayer : UnseenLayer);
            return;
        }

        var group = go.GetOrAdd<CanvasGroup>();
        group.Alpha = show ? 1 : 0;
        group.TakesPointer = show;
    }

    public static void SetLayerRecursive(Node node, int layer)
    {
        node.Object.Layer = layer;
        foreach (var child in node.Children)
            SetLayerRecursive(child, layer);
    }

    public static void SafeDestroy(EngineObject? thing) => thing.IfAlive()?.Destroy();

    private static Canvas OwnCanvas(SceneObject go)
    {
        if (go.Get<Canvas>() is { } canvas)
            return canvas;

        canvas = go.Add<Canvas>();
        canvas.OwnOrder = false;
        return canvas;
    }
}
