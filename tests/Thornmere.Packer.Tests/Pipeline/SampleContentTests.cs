namespace Thornmere.Packer.Tests;

public class SampleContentTests
{
    [Fact]
    public void Every_asset_of_the_sample_game_loads()
    {
        using var world = new TestWorld(TestPackage.Sample);
        var manifest = world.Load<BundleManifest>(PackageLayout.ManifestBundle, PackageLayout.ManifestAsset);
        var bundles = manifest.Bundles.Append(BuiltIn.BundleName).Select(world.OpenBundle).ToList();

        Assert.Contains(bundles, bundle => bundle.Name == "sa_ui");
        Assert.All(bundles, bundle => Assert.All(bundle.AssetNames, name => Assert.NotNull(bundle.Load(name))));
        Assert.Empty(world.Logged);
    }
}
