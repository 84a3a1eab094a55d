namespace Thornmere.Packer;

/// <summary>Finds the node that a field refers to, seen from the node that holds the field.</summary>
internal static class NodeFinder
{
    /// <summary>A path from the holder, a path from the file's root, or the name of one node of that file.</summary>
    public static TemplateNode? Find(TemplateNode holder, string path, Place place)
    {
        var root = RootOfFile(holder, place);
        if (path.StartsWith('/'))
            return root.Find(path);
        if ((holder.Find(path) ?? root.Find(path)) is { } found)
            return found;

        return root.Walk().Skip(1).Where(node => node.Key == path).ToList() switch
        {
            [] => null,
            [var only] => only,
            var several => throw place.Error(
                $"'{path}' could be {string.Join(" or ", several.Select(node => $"'/{PathFrom(root, node)}'"))}"),
        };
    }

    public static IEnumerable<string> Choices(TemplateNode holder, Place place)
    {
        var root = RootOfFile(holder, place);
        return PathsBelow(holder)
            .Concat(PathsBelow(root).Select(path => "/" + path))
            .Concat(root.Walk().Select(node => node.Key));
    }

    public static IEnumerable<string> PathsBelow(TemplateNode top) =>
        top.Walk().Skip(1).Select(node => PathFrom(top, node));

    private static string PathFrom(TemplateNode top, TemplateNode node) =>
        node.Parent == top ? node.Key : $"{PathFrom(top, node.Parent!)}/{node.Key}";

    // A used template keeps referring to its own nodes, wherever it is put and however often.
    private static TemplateNode RootOfFile(TemplateNode node, Place place) =>
        node.Parent is null || node.RootOf.Contains(place.File) ? node : RootOfFile(node.Parent, place);
}
