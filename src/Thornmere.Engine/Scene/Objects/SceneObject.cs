namespace Thornmere.Engine;

/// <summary>A named thing in the scene: one <see cref="Engine.Node"/> and any number of components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private bool _active = true;

    /// <summary>Makes an object at its parent's origin, or at the top of the current scene.</summary>
    public SceneObject(string name = "", Node? parent = null) : this(name, new Node(), parent, isTemplate: false) { }

    private SceneObject(string name, Node node, Node? parent, bool isTemplate)
    {
        Name = name;
        Node = node;
        node.Object = this;
        _components.Add(node);
        IsTemplateRoot = isTemplate;
        node.Attach(parent);
        FollowActivity();
    }

    public Node Node { get; }

    /// <summary>Which cameras see the object and which rays hit it; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>The object's own switch. It only takes effect while every object above it is active too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;

            _active = value;
            FollowActivity();
            Node.AnnounceToParent();
        }
    }

    /// <summary>Whether this object and all above it are active, and they are not a template.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>Whether the object belongs to a template: a tree outside the scene that exists to be copied.</summary>
    public bool IsTemplate => Node.Root.Object.IsTemplateRoot;

    internal bool IsTemplateRoot { get; set; }

    /// <summary>For an object at the top of the scene: whether it outlives a change of scene.</summary>
    internal bool Persists { get; set; }

    /// <summary>Makes an object whose node is a <see cref="RectNode"/>, as the interface needs.</summary>
    public static SceneObject WithRect(string name = "", Node? parent = null) =>
        new(name, new RectNode(), parent, isTemplate: false);

    /// <summary>Makes the top object of a template. Nothing at or below it ever runs.</summary>
    public static SceneObject Template(string name, bool withRect = false) =>
        new(name, withRect ? new RectNode() : new Node(), parent: null, isTemplate: true);

    /// <summary>
    /// Copies this object with everything below it. The copy keeps its local placement, and is complete before
    /// any of its components is created.
    /// </summary>
    public SceneObject Copy(Node? parent = null)
    {
        var copy = new TreeCopier().Copy(this);
        copy.Name = $"{Name}(Clone)";
        copy.Node.LeaveTemplate(parent);
        return copy;
    }

    /// <summary>Lets the object outlive changes of scene for as long as it stands at the top of the scene.</summary>
    public void KeepAcrossScenes() => Persists = true;

    /// <summary>Passes a change of the switch or of the parent on to everything below.</summary>
    internal void FollowActivity()
    {
        var above = Node.Parent?.Object.ActiveInScene ?? !IsTemplateRoot;
        if (ActiveInScene == (above && _active && !IsDying))
            return;

        // The whole branch changes first, so that no component sees it half switched.
        using var affected = ScratchList<Component>.Rent();
        MarkActivity(above, affected.Items);
        foreach (var component in affected.Items)
            component.FollowState();
    }

    private void MarkActivity(bool above, List<Component> affected)
    {
        var active = above && _active && !IsDying;
        if (ActiveInScene == active)
            return;

        ActiveInScene = active;
        affected.AddRange(_components);
        foreach (var child in Node.Children)
            child.Object.MarkActivity(active, affected);
    }

    private protected override void TearDown()
    {
        FollowActivity();

        // The node goes last: the others may still look at their place and their children while they say goodbye.
        foreach (var component in _components.Skip(1).ToArray())
            component.DestroyNow();
        foreach (var child in Node.Children.ToArray())
            child.Object.DestroyNow();

        Node.DestroyNow();
        Node.Detach();
    }
}
