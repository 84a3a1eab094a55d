namespace Thornmere.Host.Core;

public static partial class UtilLua
{
    /// <summary>The object at a path below a node, or nothing.</summary>
    public static SceneObject? Child(Node node, string path) => node.Find(path)?.Object;

    /// <summary>The object at a path below a node's parent, or nothing.</summary>
    public static SceneObject? Peer(Node node, string path) => node.Parent?.Find(path)?.Object;

    /// <summary>Replaces the object's components of a type with a single new one.</summary>
    public static T Add<T>(SceneObject go) where T : Component, new() => (T)Add(go, typeof(T));

    /// <inheritdoc cref="Add{T}(SceneObject)"/>
    /// <remarks>Scripts name the class last: <c>UtilLua.Add(go, Image)</c>.</remarks>
    public static Component Add(SceneObject go, Type type)
    {
        foreach (var old in go.Components.ToArray().Where(type.IsInstanceOfType))
            old.DestroyNow();

        return go.Add(type);
    }

    /// <summary>The component of a type on the node at a path below this one.</summary>
    public static T? Get<T>(Node node, string path) where T : Component => (T?)Get(node, path, typeof(T));

    /// <inheritdoc cref="Get{T}(Node, string)"/>
    /// <remarks>Scripts name the class last: <c>UtilLua.Get(node, "icon", Image)</c>.</remarks>
    public static Component? Get(Node node, string path, Type type) => node.Find(path)?.Get(type);

    /// <summary>Destroys the node's children at the end of the frame.</summary>
    public static void ClearChild(Node node)
    {
        for (var i = node.ChildCount - 1; i >= 0; i--)
            node.Child(i).Object.Destroy();
    }
}
