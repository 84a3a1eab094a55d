using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Thornmere.Host.Data;

/// <summary>How records are decoded: a null member leaves its text or list empty, as a missing one does.</summary>
internal static class RecordJson
{
    public static JsonSerializerOptions Options { get; } = new(Json.Options)
    {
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
