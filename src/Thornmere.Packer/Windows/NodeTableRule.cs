/*
 * Fills the tables that map keys to widgets from the marked names of nodes. Apply tries each node
 * as the top of a table, collects the nodes below it that the host's naming rules give to it, and
 * describes each with its key, widget and node. Names that yield no key, type or widget stop the
 * build with an error at the node.
 */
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
            // The lineage runs past top to the root of the whole tree. The walk starts with top
            // itself, so top can be among the marked nodes.
            var marked = top.Walk().Where(node => Naming.IsCollected([.. Lineage(node)], top.Name)).ToList();
            var wantsTable = top == root
                ? isTemplate
                : top.Name.StartsWith(UINodeSingleton.NAMEFLAG2, StringComparison.Ordinal);
            // A table that is already there is filled even if nothing is marked, and then gets an
            // empty list. A missing one is added only for a marked node other than the top.
            if (top.Get<UIGoTable>() is not null || (wantsTable && marked.Exists(node => node != top)))
                top.GetOrAdd<UIGoTable>().Set("uiNodeArray", marked.Select(Describe));
        }
    }

    /// <summary>
    /// Names run from the node up to the root: 'ok' in 'panel' in 'main' gives ok, panel, main. The
    /// path in WidgetOf reverses this to main/panel/ok.
    /// </summary>
    private static IEnumerable<string> Lineage(TemplateNode? node) =>
        node is null ? [] : Lineage(node.Parent).Prepend(node.Name);

    private static object Describe(TemplateNode node)
    {
        var key = Naming.GetUINodeKey(node.Name);
        if (key == "")
        {
            throw Mistake(node, $"'{node.Name}' is a mark alone; give the node a type and a name after it, such as "
                + "'@_btn_ok'", NamingMistakes.EmptyKey(node.Name));
        }

        return new { KeyName = key, Obj = WidgetOf(node, key), gameObject = node };
    }

    private static object WidgetOf(TemplateNode node, string key)
    {
        var type = Naming.GetUINodeTypeNmae(key);
        var types = string.Join(", ", UINodeSingleton.TypeNames);
        if (type == "")
        {
            var what = $"'{node.Name}' names no type after its mark; begin with one of {types}";
            throw Mistake(node, what, NamingMistakes.EmptyType);
        }

        var logged = NamingMistakes.NoWidget(string.Join('/', Lineage(node).Reverse()));
        // SceneObject and Node stand for the node itself and need no declared component. Any other
        // widget must already be on the node; it is not added here.
        return Naming.WidgetClass(key) switch
        {
            null => throw Mistake(node, $"'{node.Name}' asks for a '{type}', which is not one of {types}"
                + (Spelling.Nearest(type, UINodeSingleton.TypeNames) is { } meant ? $" (did you mean '{meant}'?)" : ""),
                logged),
            var widget when widget == typeof(SceneObject) => node,
            var widget when widget == typeof(Node) => node.NodeAsComponent,
            var widget => node.Get(widget) ?? throw Mistake(
                node, $"'{node.Name}' is named as a {widget.Name}, but it has no {widget.Name}", logged),
        };
    }

    /// <summary>What is wrong in plain words, beside the text that the host logs for it: a search finds both.</summary>
    private static ContentException Mistake(TemplateNode node, string what, string logged) =>
        node.Place.Error($"{what}. The host would log: {logged}");
}
