namespace Thornmere.Engine;

/// <summary>
/// On a property or a non-public field: templates may set it and copies receive it, like a public field.
/// On a class or struct: it is a plain record that such members may hold.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class StoredAttribute : Attribute;
