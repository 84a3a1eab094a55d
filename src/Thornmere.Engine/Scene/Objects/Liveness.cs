using System.Diagnostics.CodeAnalysis;

namespace Thornmere.Engine;

/// <summary>Treats a destroyed object like a missing one.</summary>
public static class Liveness
{
    /// <summary>Whether the reference is set and its object has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? thing) => thing is { IsAlive: true };

    /// <summary>The object itself while it is alive, else null.</summary>
    public static T? IfAlive<T>(this T? thing) where T : EngineObject => thing.Exists() ? thing : null;
}
