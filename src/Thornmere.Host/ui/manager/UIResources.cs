namespace Thornmere.Host.UI;

/// <summary>Takes windows from the interface pool and puts them in their places.</summary>
internal static class UIResources
{
    public static UIPool Pool => GamePoolManager.Instance.UIPool;

    public static SceneObject? Take(string pageName, bool isSelf) => Pool.GetToCache($"{pageName}.ui", isSelf);

    /// <summary>The window of a page; none, with a line in the log, when the resource is missing or has none.</summary>
    public static T? TakeWindow<T>(string pageName, bool isSelf) where T : PageWindow
    {
        var taken = Take(pageName, isSelf);
        if (taken?.Get<T>() is { } window)
            return window;

        Log.Error($"[ui no basewindow,name is ]{pageName}");
        if (taken is not null)
            Pool.RetrunToCache(taken);

        return null;
    }

    /// <summary>Puts an interface under a node and stretches it to its anchors.</summary>
    public static void Place(Node node, Node? parent)
    {
        if (!parent.Exists())
        {
            Log.Error("no find ui root");
            return;
        }

        node.SetParent(parent);
        node.Reset();
        (node as RectNode)?.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
