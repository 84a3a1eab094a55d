/*
 * Plans a single settings asset in the built-in bundle. Layers are defined at once, during
 * planning, while the scene list and layer numbers are read only when the asset is made.
 */
using System.Text.Json;

namespace Thornmere.Packer;

/// <summary>Reads package.yaml: the scenes in build order, and the layers' names.</summary>
public sealed class SettingsImporter : IImporter
{
    private const string FileName = "package.yaml";

    public void Plan(ContentFolder content, PackagePlan plan)
    {
        var file = content.Take(file => file.Path == FileName).SingleOrDefault();
        // Without a package.yaml an empty map takes its place, so the asset is still planned, with
        // no scenes listed.
        var source = (file?.Yaml.AsMap() ?? new SourceMap(new Place(FileName), [])).Allow(FileName, "scenes", "layers");
        foreach (var layer in source["layers"]?.AsMap().Pairs ?? [])
            plan.Layers.Define(layer.Key, layer.Value);

        var known = content.Files.Where(TemplateImporter.IsScene).Select(scene => scene.Name).ToList();
        // Select is lazy: a name is checked only when the serializer walks the list, so an unknown
        // scene fails the build step and not Plan.
        var scenes = (source["scenes"]?.AsList() ?? []).Select(name => known.Contains(name.AsText())
            ? name.AsText()
            : throw name.Place.Unknown($"there is no scene '{name.AsText()}'", name.AsText(), known));
        plan.AddAsset(
            new AssetAddress(BuiltIn.BundleName, PackageSettings.AssetName),
            AssetKinds.Settings,
            source.Place,
            _ => JsonSerializer.SerializeToUtf8Bytes(new { Scenes = scenes, Layers = plan.Layers.Numbers }));
    }
}
