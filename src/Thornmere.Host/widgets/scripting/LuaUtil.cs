using System.Text;

namespace Thornmere.Host.Widgets;

/// <summary>Small services for the window scripts: pages, pools, nodes, motion, timing and the word filter.</summary>
public static partial class LuaUtil
{
    private const int FirstVersion = 6;
    private const int FullFrameRate = 60;
    private const int SavingFrameRate = 40;
    private const string RoleShowPage = "ui_page_createrole";

    /// <summary>Kept for the scripts, which may change it.</summary>
    public static int version = FirstVersion;

    static LuaUtil() => ProcessState.OnReset(() => version = FirstVersion);

    /// <summary>Whether the player chose 60 frames a second rather than 40. A change applies at once.</summary>
    public static bool FPS60
    {
        get => UtilLua.GameFrameRate == FullFrameRate;
        set => Frame.TargetRate = UtilLua.GameFrameRate = value ? FullFrameRate : SavingFrameRate;
    }

    private static GameObjectPool Pool => GamePoolManager.Instance.ObjPool;

    /// <summary>Opens a page with a table of keys and values in turn; an odd last key is left out.</summary>
    public static void ShowPage(string pageName, object?[]? args = null)
    {
        EventParam? param = null;
        for (var i = 1; i < args?.Length; i += 2)
        {
            var key = args[i - 1] as string ?? throw new ArgumentException($"Value {i} is a key, and must be a text.");
            (param ??= new EventParam()).AddKey(key, args[i]);
        }

        XUIManager.Instance.ShowPage(pageName, param);
    }

    /// <summary>Closes a page. The values are not used.</summary>
    public static void ClosePage(string pageName, object?[]? args = null) => XUIManager.Instance.ClosePage(pageName);

    /// <summary>Hides every page but the one for creating a role.</summary>
    public static void ShowRoleShowCity() => XUIManager.Instance.HideAllPage(RoleShowPage);

    /// <summary>Shows the hidden pages again.</summary>
    public static void CloseRoleShowCity() => XUIManager.Instance.DisplayAllPage();

    /// <summary>Takes an object from the object pool.</summary>
    public static SceneObject? SyncGetToCache(string name) => Pool.GetToCache(name);

    /// <summary>Hands a function an object from the object pool, once there is one.</summary>
    public static void AsyncGetToCache(string name, LuaFunction? fn) =>
        Pool.GetToCacheAsync(name, taken => fn.CallIfAlive(taken));

    /// <summary>Gives an object back to the object pool.</summary>
    public static void ReturnToCache(SceneObject? go) => Pool.RetrunToCache(go);

    /// <summary>Hands a function a small picture of the coming frame.</summary>
    public static void GetScreenshot(LuaFunction? fn) =>
        XUIManager.Instance.CaptureScreenshot(picture => fn.CallIfAlive(picture));

    /// <summary>Shows a text in a label with the forbidden words starred out.</summary>
    public static void CheckWord(string? text, Text? label)
    {
        var filtered = Check(text);
        label.IfAlive()?.Value = filtered;
    }

    /// <summary>The text with the forbidden words starred out; unchanged until their list has arrived.</summary>
    [ScriptHidden]
    public static string Check(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var filtered = new StringBuilder(text);
        foreach (var pattern in XUIManager.Instance.Patterns ?? [])
        {
            if (pattern.Length > 0 && text.Contains(pattern, StringComparison.Ordinal))
                filtered.Replace(pattern, ReplaceStr(pattern.Length));
        }

        return filtered.ToString();
    }

    /// <summary>That many asterisks.</summary>
    public static string ReplaceStr(int count) => new('*', Math.Max(count, 0));

    /// <summary>A random whole number from min up to, but without, max.</summary>
    public static int Redom(int min, int max) => new Random(Guid.NewGuid().GetHashCode()).Next(min, max);
}
