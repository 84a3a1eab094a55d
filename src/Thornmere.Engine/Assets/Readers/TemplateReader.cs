using System.Text.Json;

namespace Thornmere.Engine;

/// <summary>One object of a packed template. A template is a list of them, parents first.</summary>
/// <param name="Parent">The parent's position in the list; -1 for the root.</param>
/// <param name="Components">The node, then the others.</param>
public sealed record PackedObject(
    string Name, int Parent, bool Active, int Layer, string Tag, PackedComponent[] Components);

/// <param name="Type">The class's full name, a comma and its assembly's name.</param>
/// <param name="Members">The stored members that differ from a new component's.</param>
public sealed record PackedComponent(string Type, JsonElement Members)
{
    public static string NameOf(Type type) => $"{type.FullName}, {type.Assembly.GetName().Name}";
}

/// <summary>Builds the tree of a template or scene.</summary>
internal static class TemplateReader
{
    public static SceneObject Read(AssetSource source)
    {
        var packed = source.Json<PackedObject[]>();
        var objects = new List<SceneObject>();
        foreach (var description in packed)
            objects.Add(Make(description, objects.Count == 0 ? null : objects[description.Parent].Node));

        source.Publish(objects[0]);
        var reader = new StoredReader(source, objects);
        foreach (var (description, made) in packed.Zip(objects))
        {
            foreach (var (index, component) in description.Components.Index())
                reader.Fill(made.Components[index], component.Members);
        }

        return objects[0];
    }

    private static SceneObject Make(PackedObject packed, Node? parent)
    {
        var hasRect = TypeOf(packed.Components[0]) == typeof(RectNode);
        var made = parent is null ? SceneObject.Template(packed.Name, hasRect)
            : hasRect ? SceneObject.WithRect(packed.Name, parent)
            : new SceneObject(packed.Name, parent);
        (made.Active, made.Layer, made.Tag) = (packed.Active, packed.Layer, packed.Tag);
        foreach (var component in packed.Components.Skip(1))
            made.Add(TypeOf(component));

        return made;
    }

    private static Type TypeOf(PackedComponent component) => Type.GetType(component.Type, throwOnError: true)!;
}
