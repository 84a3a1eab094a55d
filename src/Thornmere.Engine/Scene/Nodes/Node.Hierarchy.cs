using System.Runtime.InteropServices;

namespace Thornmere.Engine;

public partial class Node
{
    private readonly List<Node> _children = [];

    public Node? Parent { get; private set; }

    /// <summary>The topmost node above this one, or the node itself.</summary>
    public Node Root => Parent?.Root ?? this;

    /// <summary>The children in order. Copy it first when the walk adds, removes or reorders children.</summary>
    public ReadOnlySpan<Node> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children.Count;

    /// <summary>The place among the siblings, clamped to their range; later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings || value == SiblingIndex || !siblings.Remove(this))
                return;

            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.AnnounceChildren();
        }
    }

    /// <summary>The names from the topmost node down to this one, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private List<Node>? Siblings => Parent?._children ?? (Object.IsTemplateRoot ? null : Scenes.TopNodes);

    public Node Child(int index) => _children[index];

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>The node at a path of child names such as "Canvas/Top", active or not.</summary>
    public Node? Find(string path) => Find(path.AsSpan());

    /// <summary>Whether this node is the given one or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Makes this node the last child of another, or with null moves it to the top of the scene.</summary>
    /// <param name="keepPlace">True keeps its place in the world; false keeps its local values.</param>
    public void SetParent(Node? parent, bool keepPlace = false)
    {
        if (parent == Parent || Object.IsDying)
            return;
        if (parent is not null && (parent.IsWithin(this) || !parent.IsAlive))
        {
            throw new InvalidOperationException(
                $"'{Path}' cannot go under '{parent.Path}', which is within it or destroyed.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Object.Persists = parent is null && (Object.Persists || Root.Object.Persists);
        Detach();
        Attach(parent);
        if (keepPlace)
            (Position, Rotation, LocalScale) = (position, rotation, Unscale(scale, parent?.WorldScale ?? Vector3.One));

        Object.FollowActivity();
        AnnounceParent();
    }

    internal Node? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    internal void Attach(Node? parent)
    {
        Parent = parent;
        Siblings?.Add(this);
        MarkMoved();
        FollowParentRect();
        parent?.AnnounceChildren();
    }

    internal void Detach()
    {
        var parent = Parent;
        Siblings?.Remove(this);
        Parent = null;
        parent?.AnnounceChildren();
    }

    /// <summary>Turns the top of a finished template into an ordinary object.</summary>
    internal void LeaveTemplate(Node? parent, bool activate = true)
    {
        Object.IsTemplateRoot = false;
        Attach(parent);
        if (activate)
            Object.FollowActivity();
    }

    private protected override void TearDown() => Object.DestroyNow();

    /// <summary>Lets a node that is anchored to its parent's rectangle catch up with it.</summary>
    internal virtual void FollowParentRect() { }

    internal void AnnounceToParent() => Parent?.Object.Broadcast(static c => c.NotifyChildChanged());

    private void AnnounceChildren() => Object.Broadcast(static c => c.NotifyChildrenChanged());

    private void AnnounceParent()
    {
        Object.Broadcast(static c => c.NotifyParentChanged());
        for (var i = 0; Object.ActiveInScene && i < _children.Count; i++)
            _children[i].AnnounceParent();
    }
}
