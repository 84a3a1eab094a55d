using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Thornmere.Host.Data;

/// <summary>
/// How records are decoded: a member fills the field spelt exactly like it, a number is written as a number, and a
/// null member leaves its text or list empty, as a missing one does. Nothing looser, so that a misspelt or misquoted
/// member in a table shows up as the empty value or a decoding error rather than passing unnoticed.
/// </summary>
internal static class RecordJson
{
    public static JsonSerializerOptions Options { get; } = new(Json.Options)
    {
        PropertyNameCaseInsensitive = false,
        AllowTrailingCommas = false,
        NumberHandling = JsonNumberHandling.Strict,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { IgnoreNulls } },
    };

    private static void IgnoreNulls(JsonTypeInfo type)
    {
        foreach (var field in type.Properties)
        {
            if (field.PropertyType.IsValueType || field.Set is not { } set)
                continue;

            field.Set = (record, value) =>
            {
                if (value is not null)
                    set(record, value);
            };
        }
    }
}
