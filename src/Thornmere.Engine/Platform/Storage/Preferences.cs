namespace Thornmere.Engine;

/// <summary>Small values kept between runs. A key holds one value; read as another type, it is missing.</summary>
public static class Preferences
{
    private static Dictionary<string, Preference>? _values;
    private static bool _changed;

    static Preferences() => ProcessState.OnReset(() => (_values, _changed) = (null, false));

    private static Dictionary<string, Preference> Values => _values ??= PreferenceFile.Read();

    /// <summary>Whether the key holds a value of any type.</summary>
    public static bool Has(string key) => Values.ContainsKey(key);

    /// <summary>The whole number under a key, or else the fallback.</summary>
    public static int Int(string key, int fallback = 0) => Values.GetValueOrDefault(key).Int ?? fallback;

    /// <summary>The number under a key, or else the fallback.</summary>
    public static float Float(string key, float fallback = 0) => Values.GetValueOrDefault(key).Float ?? fallback;

    /// <summary>The text under a key, or else the fallback.</summary>
    public static string Text(string key, string fallback = "") => Values.GetValueOrDefault(key).Text ?? fallback;

    /// <summary>Stores a whole number in place of whatever the key held.</summary>
    public static void StoreInt(string key, int value) => Store(key, new Preference(Int: value));

    /// <summary>Stores a number in place of whatever the key held.</summary>
    public static void StoreFloat(string key, float value) => Store(key, new Preference(Float: value));

    /// <summary>Stores a text in place of whatever the key held.</summary>
    public static void StoreText(string key, string? value) => Store(key, new Preference(Text: value ?? ""));

    /// <summary>Forgets a key.</summary>
    public static void Remove(string key) => _changed |= Values.Remove(key);

    /// <summary>Forgets every key.</summary>
    public static void Clear() => (_values, _changed) = ([], true);

    /// <summary>Writes changes to disk now; the engine does so anyway as each frame, and the run, ends.</summary>
    public static void Save()
    {
        if (!_changed)
            return;

        _changed = false;
        PreferenceFile.Write(Values);
    }

    private static void Store(string key, Preference value)
    {
        _changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }
}
