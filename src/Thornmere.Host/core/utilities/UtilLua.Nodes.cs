namespace Thornmere.Host.Core;

public static partial class UtilLua
{
    /// <summary>The object at a path below a node, or nothing.</summary>
    public static SceneObject? Child(Node node, string path) => node.Find(path)?.Object;

    /// <summary>The object at a path below a node's parent, or nothing.</summary>
    public static SceneObject? Peer(Node node, string path) => node.Parent?.Find(path)?.Object;

    /// <summary>Replaces the object's components of a type with a single new one.</summary>
    public static T Add<T>(SceneObject go) where T : Component, new()
    {
        foreach (var old in go.Components.ToArray().OfType<T>())
            old.DestroyNow();

        return go.Add<T>();
    }

    public static T? Get<T>(Node node, string path) where T : Component => node.Find(path)?.Get<T>();

    /// <summary>Destroys the node's children at the end of the frame.</summary>
    public static void ClearChild(Node node)
    {
        for (var i = node.ChildCount - 1; i >= 0; i--)
            node.Child(i).Object.Destroy();
    }
}
