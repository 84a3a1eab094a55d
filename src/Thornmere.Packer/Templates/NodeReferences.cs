using System.Text.Json.Nodes;

namespace Thornmere.Packer;

/// <summary>Packs the references that one node's components make to nodes and components of their template.</summary>
/// <param name="order">The template's nodes as they are packed.</param>
/// <param name="rootOf">The tree of another template, by its address.</param>
internal sealed class NodeReferences(TemplateNode holder, List<TemplateNode> order, Func<string, TemplateNode?> rootOf)
{
    /// <summary>Null when the template has no such node.</summary>
    public JsonArray? Write(SourceValue source, Type type)
    {
        var link = source as SourceLink;
        if ((link?.Node ?? NodeFinder.Find(holder, source.AsText(), source.Place)) is not { } target)
            return null;
        if (link?.Component is null && !type.IsAssignableTo(typeof(Component)))
            return [order.IndexOf(target)];

        var chosen = link?.Component;
        return [order.IndexOf(target), PositionOf(chosen?.Type ?? type, target, chosen, source.Place)];
    }

    public IEnumerable<string> Choices(Place place) => NodeFinder.Choices(holder, place);

    public void CheckRootOf(string template, Type component, Place place)
    {
        if (rootOf(template) is { } root)
            PositionOf(component, root, null, place);
    }

    // The node is an object's first component.
    private static int PositionOf(Type type, TemplateNode target, TemplateComponent? chosen, Place place)
    {
        if (target.NodeType.IsAssignableTo(type))
            return 0;

        var component = chosen ?? target.Get(type) ?? throw place.Error($"'{target.Name}' has no {type.Name}");
        return 1 + target.Components.ToList().IndexOf(component);
    }
}
