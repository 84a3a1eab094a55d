/*
 * Claims the ".sound.yaml" files and registers one sound asset for each, leaving parsing and
 * synthesis to a callback behind the build cache.
 */
namespace Thornmere.Packer;

/// <summary>Synthesises *.sound.yaml.</summary>
public sealed class SoundImporter : IImporter
{
    public void Plan(ContentFolder content, PackagePlan plan)
    {
        foreach (var file in content.Take(".sound.yaml"))
        {
            plan.AddAsset(file, AssetKinds.Sound, build =>
                build.Cache.Get("sound", [file], () => Synthesiser.Render(file.Yaml)));
        }
    }
}
