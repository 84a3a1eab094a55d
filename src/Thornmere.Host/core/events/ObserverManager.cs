namespace Thornmere.Host.Core;

public delegate void NotificationAction(EventParam? param);

/// <summary>Notifications by name, for host listeners, for the scripts, or for both.</summary>
public static class ObserverManager
{
    private static readonly Dictionary<string, List<NotificationAction?>> _notifierDict = [];

    static ObserverManager() => ProcessState.OnReset(_notifierDict.Clear);

    public static void RegisterNotification(string name, NotificationAction? listener)
    {
        if (!_notifierDict.TryGetValue(name, out var listeners))
            _notifierDict[name] = listeners = [];

        listeners.Add(listener);
    }

    public static void UnregisterNotification(string name, NotificationAction? listener) =>
        _notifierDict.GetValueOrDefault(name)?.Remove(listener);

    /// <summary>Calls the host's listeners, including those that one of them registers meanwhile.</summary>
    public static void SendNotification(string name, EventParam? param = null)
    {
        if (!_notifierDict.TryGetValue(name, out var listeners))
            return;

        for (var i = 0; i < listeners.Count; i++)
            listeners[i]?.Invoke(param);
    }

    public static void SendNotificationC(string name, EventParam? param = null) => SendNotification(name, param);

    /// <summary>Tells the scripts alone.</summary>
    public static void SendNotificationLua(string name, params object?[] args) => TellScripts("333", name, args);

    /// <summary>Calls the host's listeners, then tells the scripts, which do not get the parameter.</summary>
    public static void SendNotificationCAndLua(string name, EventParam? param = null)
    {
        SendNotification(name, param);
        TellScripts("", name, 1, 2);
    }

    /// <summary>Drops the name's empty listeners, and the name when none is left.</summary>
    public static void RemoveNull(string name)
    {
        if (!_notifierDict.TryGetValue(name, out var listeners))
            return;

        listeners.RemoveAll(listener => listener is null);
        if (listeners.Count == 0)
            _notifierDict.Remove(name);
    }

    private static void TellScripts(params object?[] args) =>
        UtilLua.CallMethod("EventDispatcherHelper", "SendNotification", args);
}
