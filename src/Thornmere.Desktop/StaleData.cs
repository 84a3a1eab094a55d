namespace Thornmere.Desktop;

/// <summary>
/// Keeps a developer from playing yesterday's content. A repacked game keeps its version number, so the host would see
/// no reason to touch its data folder.
/// </summary>
internal static class StaleData
{
    /// <summary>Has the host extract afresh if its data folder was filled from another packing than this one.</summary>
    public static void Discard(string package, string dataFolder)
    {
        var installed = Path.Combine(dataFolder, PackageLayout.FileList);
        if (!File.Exists(installed))
            return;

        var list = File.ReadAllText(installed);
        var packed = Directory.EnumerateFiles(package, PackageLayout.FileList, SearchOption.AllDirectories);
        if (!packed.Any(file => File.ReadAllText(file) == list))
            File.Delete(installed);
    }
}
