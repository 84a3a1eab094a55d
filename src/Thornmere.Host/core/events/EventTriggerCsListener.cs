namespace Thornmere.Host.Core;

/// <summary>Lets scripts listen to any kind of interface event on any object.</summary>
public static class EventTriggerCsListener
{
    /// <summary>Calls the function on each event of a kind, with the pointer's record if the event has one.</summary>
    public static void AddBraskEvent(int eventTriggerId, SceneObject go, LuaFunction? func)
    {
        if (func is not null)
            go.GetOrAdd<EventTrigger>().Add((EventKind)eventTriggerId, pointer => func.CallIfAlive(pointer));
    }

    /// <summary>Whether the object has a listener of a kind.</summary>
    public static bool Contains(int eventTriggerId, SceneObject go) =>
        go.Get<EventTrigger>()?.Contains((EventKind)eventTriggerId) ?? false;

    /// <summary>Removes the object's first listener of a kind.</summary>
    public static void ReMove(int eventTriggerId, SceneObject go) =>
        go.Get<EventTrigger>()?.Remove((EventKind)eventTriggerId);

    /// <summary>The number of a kind of event.</summary>
    public static int GetEventTriggerId(EventKind kind) => (int)kind;
}
