namespace Thornmere.Host.UI;

/// <summary>
/// The naming rule of interfaces: a node called "@_btn_ok" puts its button into the node table as "btn_ok".
/// The packer applies it to templates; <see cref="AllFlagTrans"/> applies it to live nodes.
/// </summary>
public sealed class UINodeSingleton
{
    /// <summary>Marks a node.</summary>
    public const string NAMEFLAG1 = "@_";

    /// <summary>Marks a node and keeps the nodes below it for a table of their own.</summary>
    public const string NAMEFLAG2 = "$_";

    private static readonly Dictionary<string, Type> Widgets = new()
    {
        ["btn"] = typeof(Button),
        ["canvs"] = typeof(Canvas),
        ["evetrigger"] = typeof(EventTrigger),
        ["image"] = typeof(Image),
        ["input"] = typeof(InputField),
        ["myscroll"] = typeof(MyScrollList),
        ["obj"] = typeof(SceneObject),
        ["rawimage"] = typeof(RawImage),
        ["redpoint"] = typeof(UIRedPoint),
        ["slider"] = typeof(Slider),
        ["text"] = typeof(Text),
        ["toggle"] = typeof(Toggle),
        ["togobj"] = typeof(ToggleObject),
        ["trans"] = typeof(Node),
    };

    public static UINodeSingleton Instance { get; } = new();

    /// <summary>The words that a key may begin with.</summary>
    public static IEnumerable<string> TypeNames => Widgets.Keys;

    /// <summary>The name without its marker; empty for a name that has none.</summary>
    public string GetUINodeKey(string name) => MarkerOf(name) is { } marker ? name.Replace(marker, "") : "";

    public string GetUINodeTypeNmae(string key) => key.Split('_')[0];

    /// <summary>The class that a key asks for; none for an unknown type.</summary>
    public Type? WidgetClass(string key) => Widgets.GetValueOrDefault(GetUINodeTypeNmae(key));

    /// <summary>The node's widget that a key asks for, if it has one.</summary>
    public EngineObject? GetUINodeType(Node node, string key)
    {
        if (GetUINodeTypeNmae(key) == "")
            Log.Error(NamingMistakes.EmptyType);

        return WidgetClass(key) switch
        {
            null => null,
            var widget when widget == typeof(SceneObject) => node.Object,
            var widget => node.Object.Get(widget),
        };
    }

    /// <summary>Whether a node belongs in the table of a root.</summary>
    /// <param name="lineage">The names from the node itself upwards.</param>
    public bool IsCollected(IReadOnlyList<string> lineage, string rootName) =>
        MarkerOf(lineage[0]) is not null
        && lineage.TakeWhile(name => name != rootName).Skip(1).All(name => MarkerOf(name) != NAMEFLAG2);

    /// <summary>A root's marked nodes, in hierarchy order. Misnamed ones are logged and left out.</summary>
    public List<UINodeInfo> AllFlagTrans(Node root) =>
    [
        .. root.Object.FindAllBelow<Node>(includeInactive: true)
            .Where(node => IsCollected([.. Lineage(node)], root.Name))
            .Select(Describe)
            .OfType<UINodeInfo>(),
    ];

    private static string? MarkerOf(string name) =>
        Array.Find([NAMEFLAG1, NAMEFLAG2], marker => name.StartsWith(marker, StringComparison.Ordinal));

    private static IEnumerable<string> Lineage(Node? node) =>
        node is null ? [] : Lineage(node.Parent).Prepend(node.Name);

    private UINodeInfo? Describe(Node node)
    {
        var key = GetUINodeKey(node.Name);
        if (key != "" && GetUINodeType(node, key) is { } widget)
            return new UINodeInfo { KeyName = key, Obj = widget, gameObject = node.Object };

        Log.Error(key == "" ? NamingMistakes.EmptyKey(node.Name) : NamingMistakes.NoWidget(node.Path));
        return null;
    }
}
