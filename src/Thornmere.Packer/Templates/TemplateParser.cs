/*
 * Turns one template's YAML into a tree of nodes. Parse makes the root and hands it to ApplyFile,
 * which lays a file's map over a node; Apply then sorts each key into child, setting or component
 * and recurses into the children. A used template is applied to the same node before the keys of
 * the file that uses it, so that those keys can change what it built. The stack of open files
 * spans this whole recursion and stops a template from using itself.
 */
namespace Thornmere.Packer;

/// <summary>Builds the tree that a template's source describes, laying it over the templates that it uses.</summary>
internal sealed class TemplateParser(ComponentCatalogue catalogue, ILookup<string, SourceFile> templates)
{
    private const string UseKey = "use";

    private static readonly string[] SettingKeys =
        ["active", "layer", "tag", "rect", "pivot", "position", "rotation", "scale"];

    private readonly Stack<SourceFile> _open = [];

    public TemplateNode Parse(SourceFile file)
    {
        var root = new TemplateNode(file.Name, null, file.Place);
        ApplyFile(root, file);
        return root;
    }

    private void ApplyFile(TemplateNode node, SourceFile file)
    {
        _open.Push(file);
        // A node can be the root of several files: where A uses B at its top, the one node is
        // noted for both.
        node.RootOf.Add(file.Place.File);
        Apply(node, file.Yaml.AsMap());
        _open.Pop();
    }

    private void Apply(TemplateNode node, SourceMap source)
    {
        // The used template goes in first wherever its key stands in the map, or it would
        // overwrite the settings made below.
        if (source[UseKey] is { } used)
            ApplyFile(node, FindUsed(used));

        foreach (var pair in source.Pairs.Where(pair => pair.Key != UseKey))
        {
            if (pair.Key.StartsWith('/'))
                Apply(ChildFor(node, pair), pair.Value.AsMap());
            else if (SettingKeys.Contains(pair.Key))
                node.Settings[pair.Key] = pair.Value;
            else
                ApplyComponent(node, pair);
        }
    }

    private SourceFile FindUsed(SourceValue name)
    {
        var file = templates[name.AsText()].ToList() switch
        {
            [var only] => only,
            [] => throw name.Place.Unknown(
                $"there is no template '{name.AsText()}'", name.AsText(), templates.Select(group => group.Key)),
            var several => throw name.Place.Error(
                $"'{name.AsText()}' could be {string.Join(" or ", several.Select(other => other.Path))}"),
        };
        // The stack runs from the outermost file to the one that asks, so A using B using A fails
        // here instead of recursing without end. Using one template twice side by side is allowed,
        // since the first use has been popped by then.
        return _open.Contains(file) ? throw name.Place.Error($"'{name.AsText()}' ends up using itself") : file;
    }

    // "/a" adds a child or changes the one that is there; "/a/b" can only mean a node that exists.
    private static TemplateNode ChildFor(TemplateNode node, SourcePair pair)
    {
        var path = pair.Key[1..];
        // An empty step catches "/", "//a" and "/a/".
        if (path.Split('/').Any(step => step is "" or "." or ".."))
            throw pair.Place.Error($"'{pair.Key}' is not the name of a child");
        if (node.Find(path) is { } existing)
            return existing;

        return path.Contains('/')
            ? throw pair.Place.Unknown($"there is no node '{path}' to change", path, NodeFinder.PathsBelow(node))
            : new TemplateNode(path, node, pair.Place);
    }

    private void ApplyComponent(TemplateNode node, SourcePair pair)
    {
        // Only the lookup goes without the ordinal; Declare gets the whole key.
        var name = TemplateNode.WithoutOrdinal(pair.Key);
        var type = catalogue.Find(name, pair.Place) ?? throw pair.Place.Unknown(
            $"there is no component or setting '{name}'", name, [.. catalogue.Names, .. SettingKeys, UseKey]);
        if (type.IsAssignableTo(typeof(Node)))
            throw pair.Place.Error("place a node with rect, pivot, position, rotation and scale");

        var component = node.Declare(pair.Key, type, pair.Place);
        foreach (var field in pair.Value.AsMap().Pairs)
            component.Set(field);
    }
}
