namespace Thornmere.Scripting;

/// <summary>What scripts and their error messages call a type.</summary>
internal static class TypeNames
{
    /// <summary>The type as C# writes it.</summary>
    public static string Of(Type type) => type switch
    {
        { IsArray: true } => $"{Of(type.GetElementType()!)}[]",
        { IsNested: true, IsGenericType: false, IsGenericParameter: false } => $"{Of(type.DeclaringType!)}.{type.Name}",
        { IsGenericType: true } => $"{Stem(type)}<{string.Join(", ", type.GetGenericArguments().Select(Of))}>",
        _ => Keyword(type) ?? type.Name,
    };

    /// <summary>The type as a Lua name: <c>Singleton&lt;RoleManager&gt;</c> is Singleton_RoleManager.</summary>
    public static string Identifier(Type type) =>
        string.Join('_', type.GenericTypeArguments.Select(Identifier).Prepend(Stem(type)));

    private static string Stem(Type type) => type.Name.Split('`')[0];

    private static string? Keyword(Type type) => type.IsEnum ? null : Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => "bool",
        TypeCode.Int16 => "short",
        TypeCode.Int32 => "int",
        TypeCode.Int64 => "long",
        TypeCode.Single => "float",
        TypeCode.Double => "double",
        TypeCode.String => "string",
        _ => null,
    };
}
