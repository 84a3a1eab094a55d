namespace Thornmere.Packer;

/// <summary>One object of a template, as its sources describe it.</summary>
public sealed class TemplateNode
{
    private readonly List<TemplateNode> _children = [];
    private readonly List<TemplateComponent> _components = [];

    internal TemplateNode(string key, TemplateNode? parent, Place place)
    {
        (Key, Parent, Place) = (key, parent, place);
        parent?._children.Add(this);
    }

    public string Name => WithoutOrdinal(Key);

    public TemplateNode? Parent { get; }

    public Place Place { get; }

    public IReadOnlyList<TemplateNode> Children => _children;

    /// <summary>The components other than the node itself.</summary>
    public IReadOnlyList<TemplateComponent> Components => _components;

    public bool IsActive => Settings.GetValueOrDefault("active")?.AsBool() ?? true;

    /// <summary>Inside a rectangle, a node without a position of its own is a rectangle too.</summary>
    public bool HasRect =>
        Settings.ContainsKey("rect") || (Parent is { HasRect: true } && !Settings.ContainsKey("position"));

    /// <summary>The path from the root, which is itself "".</summary>
    public string Path => Parent is null ? "" : Parent.Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The name as written: "dot~2" for a second child called "dot".</summary>
    internal string Key { get; }

    internal Type NodeType => HasRect ? typeof(RectNode) : typeof(Node);

    /// <summary>For a reference that wants the node, in a field that could hold its object too.</summary>
    internal TemplateComponent NodeAsComponent => new(NodeType.Name, NodeType, this, Place);

    /// <summary>The lower-case keys: rect, position, layer and the like.</summary>
    internal Dictionary<string, SourceValue> Settings { get; } = [];

    /// <summary>The files that describe this node as their root.</summary>
    internal HashSet<string> RootOf { get; } = [];

    /// <summary>This node and all below it, parents first.</summary>
    public IEnumerable<TemplateNode> Walk() => _children.SelectMany(child => child.Walk()).Prepend(this);

    /// <summary>The node at a path such as "body/hand" or "../shadow".</summary>
    public TemplateNode? Find(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries).Aggregate(
        (TemplateNode?)this,
        (node, step) => step switch
        {
            "." => node,
            ".." => node?.Parent,
            _ => node?._children.Find(child => child.Key == step),
        });

    public TemplateComponent? Get<T>() => Get(typeof(T));

    public TemplateComponent? Get(Type type) => _components.Find(component => component.Type.IsAssignableTo(type));

    public TemplateComponent GetOrAdd<T>() where T : Component => Get<T>() ?? Declare(typeof(T).Name, typeof(T), Place);

    internal TemplateComponent Declare(string key, Type type, Place place)
    {
        if (_components.Find(component => component.Key == key) is not { } declared)
            _components.Add(declared = new TemplateComponent(key, type, this, place));
        return declared;
    }

    internal static string WithoutOrdinal(string key) => key.Split('~')[0];
}
