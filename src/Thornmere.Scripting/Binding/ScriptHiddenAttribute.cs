namespace Thornmere.Scripting;

/// <summary>Keeps a public member of a bound class away from the scripts. On a setter, makes it read-only.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor | AttributeTargets.Property
    | AttributeTargets.Field | AttributeTargets.Event)]
public sealed class ScriptHiddenAttribute : Attribute;
