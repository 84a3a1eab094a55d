using System.IO.Compression;
using Thornmere.Host.Core;
using Thornmere.Host.Data;
using Thornmere.Host.Resources;

namespace Thornmere.Testing;

public partial class TestGame
{
    /// <summary>
    /// Launches on a bare package with some more sources, in a run type that loads them from bundles.
    /// </summary>
    public static TestGame WithBundles(params (string Path, string Text)[] sources) =>
        Installed(PackageWith(sources));

    /// <summary>Launches as on a later start: the archives have been extracted, if the run type needs them.</summary>
    public static TestGame Installed(string package, RunType runType = RunType.LocalAssetBundle) =>
        Installed(package, new LaunchOptions { RunType = runType });

    /// <inheritdoc cref="Installed(string, RunType)"/>
    public static TestGame Installed(string package, LaunchOptions options, Action<TestWorld>? prepare = null) =>
        new(package, options with { RunType = options.RunType ?? RunType.LocalAssetBundle }, prepare: world =>
        {
            if (options.RunType != RunType.LocalResource)
                ExtractArchives();

            prepare?.Invoke(world);
        });

    public static void ExtractArchives()
    {
        AppConstLua.RunType = RunType.LocalAssetBundle;
        var shipped = AppConst.streamingAssetsPath;
        foreach (var archive in File.ReadLines(shipped + PackageLayout.ArchiveList))
            ZipFile.ExtractToDirectory(shipped + archive, UtilLua.DataPath);

        Preferences.StoreInt("ExtractedResource", 1);
    }

    protected void LoadTables()
    {
        var loaded = false;
        ConfigMap.Instance.InitializeConfData(() => loaded = true);
        StepUntil(() => loaded);
    }
}
