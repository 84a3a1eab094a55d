namespace Thornmere.Host.Core;

/// <summary>The scripts' way to the framework's managers.</summary>
public static class LuaHelper
{
    /// <summary>The network manager.</summary>
    public static NetworkManager? GetNetManager() => NetworkManager.Current;

    /// <summary>The player of music and effects; nothing before start-up.</summary>
    public static SoundManager? GetSoundManager() => AppFacade.Instance.GetManager<SoundManager>(ManagerName.Sound);

    /// <summary>The manager of background downloads.</summary>
    public static DownloadManager? GetDownloadManager() =>
        AppFacade.Instance.GetManager<DownloadManager>(ManagerName.Download);

    /// <summary>The host class of a plain or full name, or nothing.</summary>
    public static Type? GetType(string name) =>
        Array.Find(typeof(LuaHelper).Assembly.GetExportedTypes(), type => type.Name == name || type.FullName == name);

    /// <summary>Hands bytes to a function.</summary>
    public static void OnCallLuaFunc(byte[] bytes, LuaFunction? func)
    {
        func?.Invoke(bytes);
        Log.Warning($"OnCallLuaFunc length:>>{bytes.Length}");
    }

    /// <summary>Hands a JSON text to a function.</summary>
    public static void OnJsonCallFunc(string text, LuaFunction? func)
    {
        Log.Warning($"OnJsonCallback data:>>{text} lenght:>>{text.Length}");
        func?.Invoke(text);
    }

    /// <summary>Releases what the battle's managers hold, as when the player logs out.</summary>
    public static void Dispose()
    {
        BattleManager.Instance.Dispose();
        DropManager.Instance.Dispose();
        RoleManager.Instance.Dispose();
    }
}
