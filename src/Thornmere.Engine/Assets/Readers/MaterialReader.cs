/*
 * Builds a material from its JSON entry, looking up the shader and textures by address through the
 * source. Nothing is published here, as Bundle.Take makes the returned material the entry's main
 * asset.
 */
namespace Thornmere.Engine;

/// <summary>A material with addresses in place of its shader and textures.</summary>
public sealed record PackedMaterial(
    string? Shader,
    Blend Blend,
    Color Color,
    string? Texture,
    Dictionary<string, float> Numbers,
    Dictionary<string, Vector4> Vectors,
    Dictionary<string, string> Textures);

/// <summary>Reads materials.</summary>
internal static class MaterialReader
{
    public static Material Read(AssetSource source)
    {
        var packed = source.Json<PackedMaterial>();
        var material = new Material(source.Resolve<Shader>(packed.Shader))
        {
            Blend = packed.Blend,
            Color = packed.Color,
            Texture = source.Resolve<Texture>(packed.Texture),
        };
        foreach (var (name, number) in packed.Numbers)
            material.Numbers[name] = number;
        foreach (var (name, vector) in packed.Vectors)
            material.Vectors[name] = vector;
        // An address that finds nothing gives white here, whereas the shader and the main texture
        // are then passed on as null.
        foreach (var (name, address) in packed.Textures)
            material.Textures[name] = source.Resolve<Texture>(address) ?? Texture.White;

        return material;
    }
}
