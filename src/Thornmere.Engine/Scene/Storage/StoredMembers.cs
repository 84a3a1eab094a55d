using System.Collections.Concurrent;
using System.Reflection;

namespace Thornmere.Engine;

/// <summary>Finds what is stored of a component or record: its public fields and whatever is marked stored.</summary>
public static class StoredMembers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredMember[]> Known = new();

    private static readonly HashSet<Type> Values =
    [
        typeof(string), typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion),
        typeof(Color), typeof(Rect), typeof(Edges),
    ];

    /// <summary>The stored members, those of base classes first; in each class fields, then properties.</summary>
    public static IReadOnlyList<StoredMember> Of(Type type) => Known.GetOrAdd(type, Find);

    /// <summary>Whether the type's values are copied as they are: numbers, texts, enums, vectors, colours.</summary>
    public static bool IsValue(Type type) => type.IsPrimitive || type.IsEnum || Values.Contains(type);

    public static bool IsRecord(Type type) => type.IsDefined(typeof(StoredAttribute));

    /// <summary>The element type of an array or a list; null for any other type.</summary>
    public static Type? ElementOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    private static bool CanStore(Type type) =>
        IsValue(type) || IsRecord(type) || type.IsAssignableTo(typeof(EngineObject))
        || (ElementOf(type) is { } element && CanStore(element));

    private static StoredMember[] Find(Type type)
    {
        var fields = type.GetFields(Declared)
            .Where(field =>
                IsMarked(field) || (field is { IsPublic: true, IsInitOnly: false } && CanStore(field.FieldType)))
            .OrderBy(field => field.MetadataToken)
            .Select(field => new StoredMember(field.Name, field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties(Declared)
            .Where(IsMarked)
            .OrderBy(property => property.MetadataToken)
            .Select(property =>
                new StoredMember(property.Name, property.PropertyType, property.GetValue, property.SetValue));
        return [.. type.BaseType is { } parent ? Of(parent) : [], .. fields, .. properties];
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(StoredAttribute), inherit: false);
}
