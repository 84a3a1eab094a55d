namespace Thornmere.Host.Core;

/// <summary>The scripts' way to the text preferences.</summary>
public static class LocalSave
{
    /// <summary>Stores a text.</summary>
    public static void Set(string key, string value) => Preferences.StoreText(key, value);

    /// <summary>The stored text, or the fallback when there is none.</summary>
    public static string Get(string key, string fallback = "") => Preferences.Text(key, fallback);

    /// <summary>Whether anything is stored under the key.</summary>
    public static bool HasKey(string key) => Preferences.Has(key);

    /// <summary>Switches are on until the player has stored anything but "1".</summary>
    internal static bool IsSwitchedOn(string key) => Get(key) is "" or "1";
}
