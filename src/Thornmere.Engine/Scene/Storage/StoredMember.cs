namespace Thornmere.Engine;

/// <summary>A field or property that templates set and copies receive.</summary>
public sealed record StoredMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set);
