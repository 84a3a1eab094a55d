/*
 * Flattens a finished tree into an array of packed objects and serialises it. The constructor
 * fixes one walk order and each object names its parent by its index in it, so the tree must not
 * gain or lose nodes before Write. An object's first component is its node type, with a placement
 * worked out from the settings; the declared components follow.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Thornmere.Packer;

/// <summary>Gives a finished tree its packed form.</summary>
internal sealed class TemplateWriter(TemplateNode root, AssetBuild build, Func<string, TemplateNode?> rootOf)
{
    /// <summary>
    /// Positions in this list are the parent indices of the output, and NodeReferences works from
    /// the same list.
    /// </summary>
    private readonly List<TemplateNode> _order = [.. root.Walk()];

    public byte[] Write() => PackedJson.Write(_order.Select(Pack).ToArray());

    private PackedObject Pack(TemplateNode node)
    {
        var writer = new StoredWriter(build, new NodeReferences(node, _order, rootOf));
        var components = node.Components.Select(each => Pack(each.Type, writer.WriteMembers(each.Fields, each.Type)));
        return new PackedObject(
            node.Name,
            node.Parent is null ? -1 : _order.IndexOf(node.Parent),
            node.IsActive,
            build.Plan.Layers.Of(node),
            node.Settings.GetValueOrDefault("tag")?.AsText() ?? "",
            [Pack(node.NodeType, Placement(node)), .. components]);
    }

    private static PackedComponent Pack(Type type, JsonObject members) =>
        new(PackedComponent.NameOf(type), JsonSerializer.SerializeToElement(members));

    private static JsonObject Placement(TemplateNode node)
    {
        var members = new JsonObject();
        if (node.Settings.TryGetValue("position", out var position))
        {
            // The rect's anchored position already fixes x and y, so '0 0 5' may stand beside a
            // rect and '3 0 5' may not. The pattern wants three numbers, so '0 0' is refused too.
            if (node.HasRect && position.AsNumbers() is not [0, 0, _])
                throw position.Place.Error("the rect gives x and y; a position beside it can only be '0 0 z'");
            members[nameof(Node.LocalPosition)] = ValueWriter.Numbers(Padded(position.AsNumbers(2, 3), z: 0));
        }

        if (node.Settings.TryGetValue("rotation", out var rotation))
            members[nameof(Node.LocalRotation)] = ValueWriter.Write(rotation, typeof(Quaternion));
        if (node.Settings.TryGetValue("scale", out var scale))
            members[nameof(Node.LocalScale)] = ValueWriter.Numbers(Padded(scale.AsNumbers(1, 2, 3), z: 1));

        if (node.HasRect)
            AddRect(node, members);
        else if (node.Settings.TryGetValue("pivot", out var pivot))
            throw pivot.Place.Error("only a node with a rect has a pivot");
        return members;
    }

    /// <summary>
    /// Brings numbers up to three: '2' gives 2, 2, 2 whatever z is, and '2 3' gives 2, 3, z. A
    /// position passes 0 for z and a scale passes 1, which leaves the depth as it is.
    /// </summary>
    private static float[] Padded(float[] numbers, float z) => numbers switch
    {
        [var all] => [all, all, all],
        [var x, var y] => [x, y, z],
        _ => numbers,
    };

    private static void AddRect(TemplateNode node, JsonObject members)
    {
        // A node can have a rect without a rect setting, and then fills its parent's place through
        // Fill. The pivoted rect replaces this one before anything is written, so all the members
        // below agree with each other.
        var rect = node.Settings.TryGetValue("rect", out var source) ? RectShorthand.Parse(source) : RectShorthand.Fill;
        if (node.Settings.TryGetValue("pivot", out var pivot))
            rect = rect.WithPivot(new Vector2(pivot.AsNumbers(2)));

        members[nameof(RectNode.AnchorMin)] = ValueWriter.Numbers(rect.Min.X, rect.Min.Y);
        members[nameof(RectNode.AnchorMax)] = ValueWriter.Numbers(rect.Max.X, rect.Max.Y);
        members[nameof(RectNode.Pivot)] = ValueWriter.Numbers(rect.Pivot.X, rect.Pivot.Y);
        members[nameof(RectNode.SizeDelta)] = ValueWriter.Numbers(rect.Size.X, rect.Size.Y);
        members[nameof(RectNode.AnchoredPosition)] = ValueWriter.Numbers(rect.Position.X, rect.Position.Y);
    }
}
