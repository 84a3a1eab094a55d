using System.Text.Json;

namespace Thornmere.Host.Data;

/// <summary>The login and update screens' texts. They are built in, since no table has been read by then.</summary>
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
