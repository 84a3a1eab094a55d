using Thornmere.Host.UI;

namespace Thornmere.Packer;

/// <summary>Lists the marked nodes of each node table, and adds a table where marked nodes lack one.</summary>
public sealed class NodeTableRule : ITemplateRule
{
    private static readonly UINodeSingleton Naming = UINodeSingleton.Instance;

    public void Apply(TemplateNode root, SourceFile file, AssetBuild build)
    {
        var isTemplate = !TemplateImporter.IsScene(file);
        foreach (var top in root.Walk())
        {
            var marked = top.Walk().Where(node => Naming.IsCollected([.. Lineage(node)], top.Name)).ToList();
            var wantsTable = top == root
                ? isTemplate
                : top.Name.StartsWith(UINodeSingleton.NAMEFLAG2, StringComparison.Ordinal);
            if (top.Get<UIGoTable>() is not null || (wantsTable && marked.Exists(node => node != top)))
                top.GetOrAdd<UIGoTable>().Set("uiNodeArray", marked.Select(Describe));
        }
    }

    private static IEnumerable<string> Lineage(TemplateNode? node) =>
        node is null ? [] : Lineage(node.Parent).Prepend(node.Name);

    private static object Describe(TemplateNode node)
    {
        var key = Naming.GetUINodeKey(node.Name);
        if (key == "")
            throw node.Place.Error(NamingMistakes.EmptyKey(node.Name));

        return new { KeyName = key, Obj = WidgetOf(node, key), gameObject = node };
    }

    private static object WidgetOf(TemplateNode node, string key)
    {
        var type = Naming.GetUINodeTypeNmae(key);
        if (type == "")
            throw node.Place.Error(NamingMistakes.EmptyType);

        var mistake = NamingMistakes.NoWidget(string.Join('/', Lineage(node).Reverse()));
        return Naming.WidgetClass(key) switch
        {
            null => throw node.Place.Error(
                $"{mistake} ('{type}' is not one of {string.Join(", ", UINodeSingleton.TypeNames)})"),
            var widget when widget == typeof(SceneObject) => node,
            var widget when widget == typeof(Node) => node.NodeAsComponent,
            var widget => node.Get(widget) ?? throw node.Place.Error($"{mistake} (it has no {widget.Name})"),
        };
    }
}
