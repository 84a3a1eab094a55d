/*
 * Keeps the whole dictionary of preferences as one JSON file in the platform's persistent folder.
 * Preferences calls Read on first use, holds the result in memory, and passes it back to Write
 * when something has changed.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Thornmere.Engine;

/// <summary>One stored value; only the member of its type is set.</summary>
internal readonly record struct Preference(int? Int = null, float? Float = null, string? Text = null);

/// <summary>The preferences on disk. Trouble with the file is logged and never stops the game.</summary>
internal static class PreferenceFile
{
    /// <summary>
    /// Nulls are left out, so a whole number 5 is stored as { "int": 5 }. NaN and the infinities
    /// become named strings; otherwise the serializer would throw an ArgumentException, which Write
    /// does not catch.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static string Location => Path.Combine(Platform.Current.PersistentFolder, "preferences.json");

    public static Dictionary<string, Preference> Read()
    {
        if (!File.Exists(Location))
            return [];

        try
        {
            // A file containing just the JSON word null deserializes to null; throwing sends it
            // down the same path as malformed text.
            return JsonSerializer.Deserialize<Dictionary<string, Preference>>(File.ReadAllBytes(Location), Format)
                ?? throw new JsonException("It holds nothing.");
        }
        catch (Exception error) when (error is JsonException || IsFileTrouble(error))
        {
            // Moved away before the empty dictionary is returned, as the next Write would replace
            // the file.
            SetAside(error.Message);
            return [];
        }
    }

    public static void Write(Dictionary<string, Preference> values)
    {
        try
        {
            AtomicFile.Write(Location, JsonSerializer.SerializeToUtf8Bytes(values, Format));
        }
        catch (Exception error) when (IsFileTrouble(error))
        {
            Log.Error($"The preferences could not be saved to {Location}: {error.Message}");
        }
    }

    private static void SetAside(string reason)
    {
        var aside = $"{Location}.damaged";
        try
        {
            // Replaces an earlier damaged file, so only the latest is kept.
            File.Move(Location, aside, overwrite: true);
            Log.Error($"The preferences were damaged and start afresh; the old file is now {aside}. {reason}");
        }
        catch (Exception error) when (IsFileTrouble(error))
        {
            Log.Error($"The preferences in {Location} can be neither read nor set aside: {error.Message}");
        }
    }

    private static bool IsFileTrouble(Exception error) => error is IOException or UnauthorizedAccessException;
}
