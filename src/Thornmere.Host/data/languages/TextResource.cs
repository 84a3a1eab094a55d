using System.Text.Json;

namespace Thornmere.Host.Data;

/// <summary>Texts that are built into the package, so that they can be shown before the tables are loaded.</summary>
internal sealed class TextResource(string name)
{
    private Dictionary<string, UITextConfig>? _texts;

    public UITextConfig? Find(string? id) => id is null ? null : (_texts ??= Read())?.GetValueOrDefault(id);

    private Dictionary<string, UITextConfig>? Read()
    {
        try
        {
            return BuiltIn.Load<TextAsset>(name) is { } asset
                ? JsonSerializer.Deserialize<Dictionary<string, UITextConfig>>(asset.Text, RecordJson.Options)
                : null;
        }
        catch (JsonException error)
        {
            Log.Error($"{name} cannot be decoded: {error.Message}");
            return null;
        }
    }
}
