using System.Globalization;

namespace Thornmere.Host.Core;

/// <summary>The scripts' main helper class, and the host's gate to the scripts.</summary>
public static partial class UtilLua
{
    public static List<string> luaPaths = [];

    static UtilLua() => ProcessState.OnReset(() => luaPaths = []);

    /// <summary>Calls a function of a script module and gives its results; none without an interpreter.</summary>
    public static object?[] CallMethod(string module, string func, params object?[] args) =>
        GameUtil.CallLua($"{module}.{func}", args);

    /// <summary>The same with the dotted path ready made.</summary>
    public static object?[] CallMethod(string fullPath, object?[] args) => GameUtil.CallLua(fullPath, args);

    /// <summary>Has the scripts load a module afresh.</summary>
    public static void RequireNew(string file) => CallMethod("XGame", "RequireEx", file);

    /// <summary>Has the scripts run a file.</summary>
    public static void DoFile(string file) => CallMethod("XGame", "DoFile", file);

    /// <summary>Frees the objects, assets and script values that nothing uses any more.</summary>
    public static void ClearMemory()
    {
        GC.Collect();
        Assets.FreeUnused();
        LuaManager.Current?.LuaGC();
    }

    /// <summary>A script value as a 32-bit integer.</summary>
    public static int Int(object? o) => Convert.ToInt32(o, CultureInfo.InvariantCulture);

    /// <summary>A script value as a 64-bit integer.</summary>
    public static long Long(object? o) => Convert.ToInt64(o, CultureInfo.InvariantCulture);

    /// <summary>A script value rounded to two decimals, halves to even.</summary>
    public static float Float(object? o) => (float)Math.Round(Convert.ToSingle(o, CultureInfo.InvariantCulture), 2);

    /// <summary>A whole number from min up to, but without, max.</summary>
    public static int Random(int min, int max) => Chance.Below(min, max);

    /// <summary>A number between min and max.</summary>
    public static float Random(float min, float max) => Chance.Between(min, max);

    /// <summary>A point on the ground, with x between the range's x and y, and z between its z and w.</summary>
    public static Vector3 RandomVector3Yzero(Vector4 range) =>
        new(Random(range.X, range.Y), 0, Random(range.Z, range.W));

    /// <summary>What follows the last "_".</summary>
    public static string Uid(string text) => text[(text.LastIndexOf('_') + 1)..];

    /// <summary>Writes information to the log.</summary>
    public static void Log(string text) => Engine.Log.Info(text);

    /// <summary>Writes a warning to the log.</summary>
    public static void LogWarning(string text) => Engine.Log.Warning(text);

    /// <summary>Writes an error to the log.</summary>
    public static void LogError(string text) => Engine.Log.Error(text);

    /// <summary>Milliseconds since 1970 UTC.</summary>
    public static long GetTime() => TimeBase.UnixMilliseconds;

    /// <summary>A server's time stamp as a date in UTC+8.</summary>
    public static DateTime GetTime(uint seconds) => TimeBase.FromServerStamp(seconds);

    /// <summary>A date in the device's time zone as a time stamp in seconds.</summary>
    public static long GetTime(DateTime date) => TimeBase.ToStamp(date);

    /// <summary>The text's MD5 as 32 lower-case digits.</summary>
    public static string md5(string text) => Digest.Md5(text);

    /// <summary>The middle of the text's MD5 as 16 upper-case digits.</summary>
    public static string MD5String(string text) => Digest.ShortMd5(text);

    /// <summary>The file's MD5 as 32 lower-case digits.</summary>
    public static string md5file(string path) => Digest.Md5OfFile(path, out _);

    /// <summary>The same, with the file's length.</summary>
    public static string md5file(string path, out long size) => Digest.Md5OfFile(path, out size);

    /// <inheritdoc cref="md5file(string)"/>
    public static string MD5File(string path) => md5file(path);

    /// <summary>The text's HMAC-SHA1 under a key, in Base64.</summary>
    public static string HmacSha1Sign(string text, string key) => Digest.HmacSha1(text, key);
}
