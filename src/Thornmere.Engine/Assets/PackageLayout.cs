namespace Thornmere.Engine;

/// <summary>The names that the packer and the running program must agree on.</summary>
public static class PackageLayout
{
    /// <summary>The folder of the package that holds the bundles and the other shipped files.</summary>
    public const string ContentFolder = "StreamingAssets";

    public const string ManifestBundle = "StreamingAssets";
    public const string ManifestAsset = "AssetBundleManifest";

    /// <summary>The path, MD5 and size of every file of the data folder.</summary>
    public const string FileList = "files.txt";

    /// <summary>The names of the archives that fill the data folder on the first start.</summary>
    public const string ArchiveList = "zipfiles.txt";

    /// <summary>The folder of the package that holds the version documents and the files of each version.</summary>
    public const string UpdateFolder = "web/update/android";

    /// <summary>The length of the unread prefix before a bundle's data.</summary>
    public const int BundlePrefix = 23;

    /// <summary>Where a bundle lies, relative to the package.</summary>
    public static string PathOf(string bundle) => bundle == BuiltIn.BundleName ? bundle : $"{ContentFolder}/{bundle}";
}
