/*
 * Fills objects from JSON, member by member as StoredMembers lists them for the type. Read picks
 * the form by the member's type: a plain value, a reference, a list, or a nested object that goes
 * through Fill again. TemplateReader must have made all objects and components before the first
 * Fill, since references give them by position and may point forward in the list.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Thornmere.Engine;

/// <summary>Sets stored members from their packed form.</summary>
/// <param name="objects">The objects of the template being read, which references give by position.</param>
internal sealed class StoredReader(AssetSource source, IReadOnlyList<SceneObject> objects)
{
    public object Fill(object target, JsonElement members)
    {
        foreach (var member in StoredMembers.Of(target.GetType()))
        {
            // A member absent from the JSON keeps the value that the target already has, and JSON
            // names that the type does not store are ignored.
            if (members.TryGetProperty(member.Name, out var value))
                member.Set(target, Read(value, member.Type));
        }

        return target;
    }

    private static object ReadValue(JsonElement value, Type type) => value.ValueKind switch
    {
        JsonValueKind.Array => Compose(type, [.. value.EnumerateArray().Select(number => number.GetSingle())]),
        _ when type.IsEnum => Enum.Parse(type, value.ToString()),
        _ => Convert.ChangeType(value.ToString(), type, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// A rotation is stored as three angles, not four components. Too few numbers throw, which
    /// fails the whole asset.
    /// </summary>
    private static object Compose(Type type, float[] n) =>
        type == typeof(Vector2) ? new Vector2(n)
        : type == typeof(Vector3) ? new Vector3(n)
        : type == typeof(Vector4) ? new Vector4(n)
        : type == typeof(Quaternion) ? Rotation.FromAngles(new Vector3(n))
        : type == typeof(Color) ? new Color(n[0], n[1], n[2], n[3])
        : type == typeof(Rect) ? new Rect(n[0], n[1], n[2], n[3])
        : type == typeof(Edges) ? new Edges(n[0], n[1], n[2], n[3])
        : throw new InvalidDataException($"A {type.Name} is not made of numbers.");

    private object? Read(JsonElement value, Type type)
    {
        if (value.ValueKind == JsonValueKind.Null)
            return null;
        if (StoredMembers.IsValue(type))
            return ReadValue(value, type);
        // Must come before the last step, which would create a new engine object instead of
        // finding the one referred to.
        if (type.IsAssignableTo(typeof(EngineObject)))
            return ReadReference(value, type);

        return StoredMembers.ElementOf(type) is { } element
            ? ReadList(value, type, element)
            : Fill(Activator.CreateInstance(type)!, value);
    }

    private IList ReadList(JsonElement items, Type type, Type element)
    {
        var array = Array.CreateInstance(element, items.GetArrayLength());
        foreach (var (index, item) in items.EnumerateArray().Index())
            array.SetValue(Read(item, element), index);

        // The array's static type is Array, not object[], so it reaches the list's constructor as
        // one argument rather than being spread over several.
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, array)!;
    }

    // [object] or [object, component] inside the template; an address for anything outside it.
    private EngineObject? ReadReference(JsonElement value, Type type)
    {
        if (value.ValueKind == JsonValueKind.Array)
        {
            // [4] gives the fifth object, and [4, 0] its first component, the node.
            var target = objects[value[0].GetInt32()];
            return value.GetArrayLength() == 1 ? target : target.Components[value[1].GetInt32()];
        }

        // An address leads to an asset, never straight to a component, so the template is resolved
        // first and asked for its component.
        return type.IsAssignableTo(typeof(Component))
            ? source.Resolve<SceneObject>(value.GetString())?.Get(type)
            : source.Resolve(value.GetString(), type);
    }
}
