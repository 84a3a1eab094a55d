/*
 * Turns material files into packed JSON assets. Read checks the allowed keys and runs inside the
 * build callback, because the shader and textures are resolved through the build it receives.
 */
namespace Thornmere.Packer;

/// <summary>Packs *.material.yaml.</summary>
public sealed class MaterialImporter : IImporter
{
    public void Plan(ContentFolder content, PackagePlan plan)
    {
        foreach (var file in content.Take(".material.yaml"))
            plan.AddAsset(file, AssetKinds.Material, build => PackedJson.Write(Read(file.Yaml.AsMap(), build)));
    }

    private static PackedMaterial Read(SourceMap source, AssetBuild build)
    {
        source.Allow("a material", "shader", "blend", "color", "texture", "numbers", "vectors", "textures");
        // A missing shader or texture stays null, while a missing blend or colour falls back to
        // alpha and white. Vectors are written as colours.
        return new PackedMaterial(
            source["shader"] is { } shader ? build.Refer<Shader>(shader) : null,
            source["blend"]?.AsEnum<Blend>() ?? Blend.Alpha,
            source["color"]?.AsColor() ?? Color.White,
            source["texture"] is { } texture ? build.Refer<Texture>(texture) : null,
            Uniforms(source["numbers"], number => number.AsFloat()),
            Uniforms(source["vectors"], vector => vector.AsColor().ToVector()),
            Uniforms(source["textures"], build.Refer<Texture>));
    }

    /// <summary>
    /// A missing section gives an empty dictionary, not null.
    /// </summary>
    private static Dictionary<string, T> Uniforms<T>(SourceValue? source, Func<SourceValue, T> read) =>
        (source?.AsMap().Pairs ?? []).ToDictionary(pair => pair.Key, pair => read(pair.Value));
}
