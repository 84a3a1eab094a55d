using System.Text.Json;

namespace Thornmere.Engine;

/// <summary>How the packer writes plain records into bundles, and how readers get them back.</summary>
public static class PackedJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        MaxDepth = 256,
    };

    public static byte[] Write<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    public static T Read<T>(byte[] bytes) =>
        JsonSerializer.Deserialize<T>(bytes, Options) ?? throw new InvalidDataException("The entry is empty.");
}
