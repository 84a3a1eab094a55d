using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Thornmere.Engine;

/// <summary>How the packer writes plain records into bundles, and how readers get them back.</summary>
public static class PackedJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        MaxDepth = 256,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
    };

    // What the readers ask for; what the packer writes needs no head start.
    private static readonly Type[] ReadFormats =
    [
        typeof(PackedObject[]), typeof(PackedTexture), typeof(PackedSprite), typeof(PackedSprite[]),
        typeof(FigurePlan), typeof(PackedMaterial), typeof(PackageSettings), typeof(Dictionary<string, string[]>),
    ];

    public static byte[] Write<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);

    public static T Read<T>(byte[] bytes) =>
        JsonSerializer.Deserialize<T>(bytes, Options) ?? throw new InvalidDataException("The entry is empty.");

    /// <summary>Builds the metadata of the formats that the readers use; any thread may.</summary>
    internal static void Prepare()
    {
        foreach (var type in ReadFormats)
            Options.GetTypeInfo(type);
    }
}
