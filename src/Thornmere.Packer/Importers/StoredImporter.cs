namespace Thornmere.Packer;

/// <summary>
/// Packs a kind of asset that consists of stored members, written like a component's fields. Its reader is
/// <see cref="AssetSource.Stored{T}"/>.
/// </summary>
public sealed class StoredImporter(string suffix, string kind) : IImporter
{
    public void Plan(ContentFolder content, PackagePlan plan)
    {
        foreach (var file in content.Take(suffix))
            plan.AddAsset(file, kind, build => build.Stored(file.Yaml, AssetReaders.TypeOf(kind)));
    }
}
