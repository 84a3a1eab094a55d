using System.Globalization;
using System.Text.RegularExpressions;

namespace Thornmere.Host.Core;

/// <summary>Everyday helpers, mostly for the scripts.</summary>
public static partial class GameUtil
{
    private const int DeviceIdLength = 32;

    /// <summary>The SDK's device id when it has given one, else the machine's own.</summary>
    public static string DeviceUniqueId() =>
        AppConstLua.DeviceId_Qv is { Length: > 0 } fromSdk
            ? fromSdk
            : Platform.Current.Device.UniqueId[..DeviceIdLength];

    /// <summary>Calls back after some seconds of frame time and gives the timer's id.</summary>
    public static int DelayCall(float seconds, CallBack? callback) =>
        TimerManager.Instance.DelayCall(seconds, callback);

    /// <summary>Calls a script function by its dotted path and gives its results; none without scripts.</summary>
    public static object?[] CallLua(string path, params object?[] args) =>
        LuaManager.Current?.CallFunction(path, args) ?? [];

    /// <summary>Frees the assets that nothing uses any more, and then the memory that they held.</summary>
    public static void ClearMemory()
    {
        Assets.FreeUnused();
        GC.Collect();
    }

    /// <summary>Seconds since 1970 UTC.</summary>
    public static long GetTime() => TimeBase.Now.ToUnixTimeSeconds();

    /// <inheritdoc cref="UtilLua.GetTime(uint)"/>
    public static DateTime GetTime(uint seconds) => TimeBase.FromServerStamp(seconds);

    /// <inheritdoc cref="UtilLua.GetTime(DateTime)"/>
    public static long GetTime(DateTime date) => TimeBase.ToStamp(date);

    /// <summary>The day of the week, from 0 for Sunday to 6 for Saturday.</summary>
    public static int GetWeek(DateTime date) => (int)date.DayOfWeek;

    /// <inheritdoc cref="UtilLua.MD5String"/>
    public static string MD5String(string text) => Digest.ShortMd5(text);

    /// <inheritdoc cref="UtilLua.md5file(string)"/>
    public static string MD5File(string path) => Digest.Md5OfFile(path, out _);

    /// <summary>The point at an offset from a centre, measured along three given axes.</summary>
    public static Vector3 Vect3ToOff(Vector3 center, Vector3 forward, Vector3 right, Vector3 up, Vector3 off) =>
        center + right * off.X + up * off.Y + forward * off.Z;

    /// <summary>Three texts as the numbers of a vector.</summary>
    public static Vector3 ParseVector3(string[] texts) =>
        new(Array.ConvertAll(texts[..3], text => float.Parse(text, CultureInfo.InvariantCulture)));

    /// <inheritdoc cref="UtilLua.RandomVector3Yzero"/>
    public static Vector3 RandomVector3Yzero(Vector4 range) => UtilLua.RandomVector3Yzero(range);

    /// <inheritdoc cref="UtilLua.ClearChild"/>
    public static void ClearChildren(Node node) => UtilLua.ClearChild(node);

    /// <summary>Whether a name is made of Chinese characters, letters, digits and "_" alone.</summary>
    public static bool VerificationName(string text) => ValidName().IsMatch(text);

    // \z rather than $, which would let a line break at the end through.
    [GeneratedRegex(@"^[\u4e00-\u9fa5_a-zA-Z0-9]+\z")]
    private static partial Regex ValidName();
}
