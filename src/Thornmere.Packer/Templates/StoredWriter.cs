/*
 * Converts source values to JSON, guided by the type of the member that receives them.
 * WriteMembers matches each key to a stored member and calls Write, which chooses a form by type
 * and comes back to WriteMembers for nested records. References to engine objects go to
 * WriteReference, which tries the nodes of the surrounding template before the rest of the
 * package. A ContentException passes through Of with the key at each level on its way out.
 */
using System.Text.Json.Nodes;

namespace Thornmere.Packer;

/// <summary>Checks written values against the types of stored members, and gives them their packed form.</summary>
/// <param name="nodes">How to refer to the nodes around; null outside a template.</param>
internal sealed class StoredWriter(AssetBuild build, NodeReferences? nodes)
{
    public JsonObject WriteMembers(SourceMap source, Type type)
    {
        var written = new JsonObject();
        foreach (var pair in source.Pairs)
        {
            var member = FindMember(type, pair);
            try
            {
                // A list of layers becomes a bit mask: layers 1 and 3 give 2 | 8 = 10, and an
                // empty list gives 0. A mask written as a single value is treated as an ordinary
                // int.
                written[member.Name] = IsLayerMask(member) && pair.Value is SourceList layers
                    ? layers.Items.Aggregate(0, (mask, layer) => mask | (1 << build.Plan.Layers.Read(layer)))
                    : Write(pair.Value, member.Type);
            }
            catch (ContentException error)
            {
                throw error.Of(pair.Key);
            }
        }

        return written;
    }

    private static StoredMember FindMember(Type type, SourcePair pair)
    {
        // An exact match comes first, so members whose names differ only in case can each be
        // reached.
        var members = StoredMembers.Of(type);
        return members.FirstOrDefault(member => member.Name == pair.Key)
            ?? members.FirstOrDefault(member => member.Name.Equals(pair.Key, StringComparison.OrdinalIgnoreCase))
            ?? throw pair.Place.Unknown(
                $"{type.Name} has no field '{pair.Key}'", pair.Key, members.Select(member => AsWritten(member.Name)));
    }

    private static string AsWritten(string member) => char.ToLowerInvariant(member[0]) + member[1..];

    private static bool IsLayerMask(StoredMember member) =>
        member.Type == typeof(int) && member.Name.EndsWith("mask", StringComparison.OrdinalIgnoreCase);

    private JsonNode? Write(SourceValue source, Type type)
    {
        // The order matters: the short forms for Interval, Curve and Gradient must be handled
        // before the record case, which would read a list as members in order.
        if (StoredMembers.IsValue(type))
            return ValueWriter.Write(source, type);
        if (type.IsAssignableTo(typeof(EngineObject)))
            return source.IsEmpty ? null : WriteReference(source, type);
        if (StoredMembers.ElementOf(type) is { } element)
            return new JsonArray([.. source.AsList().Select(item => Write(item, element))]);
        // One number serves as both ends, so 5 gives Min 5 and Max 5. A map falls through to the
        // record case.
        if (type == typeof(Interval) && source is not SourceMap && source.AsNumbers(1, 2) is var ends)
            return new JsonObject { [nameof(Interval.Min)] = ends[0], [nameof(Interval.Max)] = ends[^1] };
        // The name comes from Curve but is used for Gradient too, so both need a stored member
        // called Keys.
        if ((type == typeof(Curve) || type == typeof(Gradient)) && source is SourceList keys)
            source = new SourceMap(keys.Place, [new SourcePair(keys.Place, nameof(Curve.Keys), keys)]);
        if (StoredMembers.IsRecord(type))
            return WriteMembers(source is SourceList values ? InMemberOrder(values, type) : source.AsMap(), type);

        throw source.Place.Error($"a {type.Name} cannot be written in a source file");
    }

    private static SourceMap InMemberOrder(SourceList values, Type record)
    {
        var names = StoredMembers.Of(record).Select(member => member.Name).ToList();
        if (values.Items.Count > names.Count)
            throw values.Place.Error($"a {record.Name} is [{string.Join(", ", names.Select(AsWritten))}]");

        // Zip stops at the shorter side, so a short list leaves the last members unwritten.
        // Reordering a record's stored members changes what such lists mean.
        return new(values.Place, [.. values.Items.Zip(names, (item, name) => new SourcePair(item.Place, name, item))]);
    }

    private JsonNode WriteReference(SourceValue source, Type type)
    {
        if (type.IsAssignableTo(typeof(Asset)))
            return build.Refer(source.AsText(), type, source.Place);
        // A node of the template wins over a package template of the same name.
        if (nodes?.Write(source, type) is { } inside)
            return inside;

        var name = source.AsText();
        // A component in another template is referred to by that template's address, so the lookup
        // asks for a SceneObject and CheckRootOf then looks for the component on its root.
        var wanted = type.IsAssignableTo(typeof(Component)) ? typeof(SceneObject) : type;
        if (nodes is not null && !build.Plan.Index.Has(name, wanted))
        {
            throw source.Place.Unknown(
                $"there is no node or template '{name}'",
                name,
                [.. nodes.Choices(source.Place), .. build.Plan.Index.NamesOf(wanted)]);
        }

        var address = build.Refer(name, wanted, source.Place);
        if (wanted != type)
            nodes?.CheckRootOf(address, type, source.Place);
        return address;
    }
}
