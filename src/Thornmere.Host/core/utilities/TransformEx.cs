namespace Thornmere.Host.Core;

/// <summary>Helpers for nodes.</summary>
public static class TransformEx
{
    /// <summary>Puts a node at its parent's origin, unturned and at scale one.</summary>
    public static void Reset(this Node node) =>
        (node.LocalPosition, node.LocalRotation, node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>The node at a path below the object of a name, or nothing.</summary>
    public static Node? Find(string rootName, string path) => Scenes.Find(rootName)?.Node.Find(path);

    /// <summary>A component at a path that the node's resource is bound to have.</summary>
    internal static T Require<T>(this Node node, string path) where T : Component => node.Find(path)?.Get<T>()
        ?? throw new InvalidDataException($"'{node.Name}' needs a child '{path}' with a {typeof(T).Name}.");
}
