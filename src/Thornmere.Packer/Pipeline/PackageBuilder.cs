/*
 * Runs the planned jobs in parallel, then groups the made assets by bundle and turns each group
 * into one file, with a manifest of which bundle needs which. Jobs share only the bag of made
 * assets, the locked file collection and the plan. Content mistakes are gathered by Guard and
 * thrown together at two points: after the jobs and at the very end.
 */
using System.Collections.Concurrent;

namespace Thornmere.Packer;

/// <summary>Carries out a plan in memory: the assets, their bundles, the manifest and the last steps.</summary>
internal sealed class PackageBuilder(PackagePlan plan)
{
    private readonly PackageFiles _files = new();
    private readonly ConcurrentBag<MadeAsset> _made = [];

    public PackageFiles Build()
    {
        Action[] jobs =
        [
            .. plan.Files.Select(file => (Action)(() => Make(file))),
            .. plan.Assets.Select(asset => (Action)(() => Make(asset))),
        ];
        Parallel.ForEach(Partitioner.Create(jobs, loadBalance: true), plan.Problems.Guard);
        // Stops before bundling, since an asset that failed is absent from the bag and its bundle
        // would be incomplete.
        plan.Problems.ThrowIfAny();

        var bundles = _made.ToLookup(asset => asset.Planned.Address.Bundle);
        // Needs the finished jobs: each one notes the bundles it refers to while it makes its
        // bytes.
        AddManifest(bundles);
        Parallel.ForEach(bundles, bundle => plan.Problems.Guard(() => AddBundle(bundle)));
        // One after another and only now, because a step may read any file made so far, the
        // manifest included.
        foreach (var step in plan.LastSteps)
            plan.Problems.Guard(() => step(_files));
        plan.Problems.ThrowIfAny();
        return _files;
    }

    private void Make(PlannedFile file) => _files.Add(file.Path, file.Make(new AssetBuild(plan)), file.Place);

    private void Make(PlannedAsset asset)
    {
        // Each asset gets its own build, so attachments and needed bundles are collected without a
        // lock and stay tied to that asset.
        var build = new AssetBuild(plan);
        _made.Add(new MadeAsset(asset, asset.Make(build), build));
    }

    private void AddBundle(IGrouping<string, MadeAsset> bundle)
    {
        var entries = new Dictionary<string, byte[]>();
        foreach (var (asset, bytes, build) in bundle)
        {
            entries[BundleData.EntryName(asset.Kind, asset.Address.Name)] = bytes;
            foreach (var (name, attachment) in build.Attachments)
                entries[BundleData.EntryName(asset.Kind, asset.Address.Name, name)] = attachment;
        }
        var file = new BundleData(bundle.Key, entries).ToFile();
        // A lookup has no empty groups, so First always finds an asset whose place can stand for
        // the bundle in an error.
        _files.Add(PackageLayout.PathOf(bundle.Key), file, bundle.First().Planned.Place);
    }

    private void AddManifest(ILookup<string, MadeAsset> bundles)
    {
        // The built-in bundle is always at hand, so nobody has to open it first.
        var needs = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var bundle in bundles.Where(bundle => bundle.Key != BuiltIn.BundleName))
        {
            // Except also removes repeats: bundle "a" that refers to b, a, b and the built-in one
            // needs just ["b"]. Sorting keeps the manifest the same whatever order the parallel
            // jobs finished in.
            var needed = bundle.SelectMany(asset => asset.Build.NeededBundles).Except([bundle.Key, BuiltIn.BundleName]);
            needs[bundle.Key] = [.. needed.Order(StringComparer.Ordinal)];
        }

        var entries = new Dictionary<string, byte[]>
        {
            [BundleData.EntryName(AssetKinds.Manifest, PackageLayout.ManifestAsset)] = PackedJson.Write(needs),
        };
        var file = new BundleData(PackageLayout.ManifestBundle, entries).ToFile();
        // The manifest comes from no single source, so the content folder stands as its place.
        _files.Add(PackageLayout.PathOf(PackageLayout.ManifestBundle), file, new Place(plan.Options.Content));
    }

    private sealed record MadeAsset(PlannedAsset Planned, byte[] Bytes, AssetBuild Build);
}
