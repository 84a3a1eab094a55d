namespace Thornmere.Host.Resources;

/// <summary>The names and folders that bundles are found by.</summary>
public static class AppConst
{
    public const string AppName = AppConstLua.AppName;
    public const string AssetDir = AppConstLua.AssetDir;
    public const string FestExtName = AppConstLua.FestExtName;

    static AppConst() => ProcessState.OnReset(() => CompileType = CompileConditions.EDITOR);

    public static CompileConditions CompileType { get; set; }

    /// <summary>The folder that bundles are read from, ending in "/".</summary>
    public static string DataPath => DataFolder(inPackage: CompileType == CompileConditions.EDITOR);

    public static string persistentDataPath => $"{Platform.Current.PersistentFolder}/";

    public static string streamingAssetsPath => UtilLua.AppContentPath();

    public static string assetBundleBasePath => streamingAssetsPath;

    /// <summary>The data folder that the archives are extracted into, ending in "/".</summary>
    public static string InstalledPath => $"{persistentDataPath}{AppName.ToLowerInvariant()}/";

    /// <summary>A run from the project's folders extracts nothing, so its data folder is the package's own.</summary>
    internal static string DataFolder(bool inPackage) => inPackage ? streamingAssetsPath : InstalledPath;
}
