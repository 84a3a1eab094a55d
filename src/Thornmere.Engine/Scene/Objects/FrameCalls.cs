/*
 * Finds by reflection which frame calls a component type overrides, and keeps the answer per type
 * so that the search runs once for each.
 */
using System.Reflection;

namespace Thornmere.Engine;

/// <summary>The calls of the frame that a component type overrides; the others are never made.</summary>
[Flags]
internal enum FrameCalls
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    AfterLayout = 8,
}

internal static class FrameCallFinder
{
    private static readonly Dictionary<Type, FrameCalls> Known = [];

    public static FrameCalls Of(Type type)
    {
        if (Known.TryGetValue(type, out var calls))
            return calls;

        foreach (var call in Enum.GetValues<FrameCalls>())
        {
            // Enum names form the method names: Start looks up OnStart, so rename both together.
            var method = type.GetMethod($"On{call}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
            if (method is not null && method.DeclaringType != typeof(Component))
                calls |= call;
        }

        return Known[type] = calls;
    }
}
