using System.Text;

namespace Thornmere.Host.Core;

public static partial class UtilLua
{
    private const string FrameRateKey = "GameFrameRate";
    private const int WeakDeviceFrameRate = 40;

    /// <summary>The files of the data folder that record its versions.</summary>
    internal const string VersionFile = "version.txt", PreVersionFile = "preversion.txt";

    // Beyond these the loop would run unpaced or all but stand still; no screen refreshes outside them.
    private const int SlowestFrameRate = 10;
    private const int FastestFrameRate = 240;

    /// <summary>The writable folder that holds the installed resources, ending in "/".</summary>
    public static string DataPath => AppConst.DataFolder(inPackage: AppConstLua.DebugMode);

    /// <summary>The version of the installed resources; the package's until one has been recorded.</summary>
    public static string CurrVersion
    {
        get => ReadVersion(VersionFile) ?? AppConstLua.CurrVersion;
        set => WriteVersion(VersionFile, value);
    }

    /// <summary>The same for the resources that are downloaded in the background.</summary>
    public static string PreVersion
    {
        get => ReadVersion(PreVersionFile) ?? AppConstLua.PreVersion;
        set => WriteVersion(PreVersionFile, value);
    }

    /// <summary>
    /// The player's choice of frame rate; the first reading stores one that suits the device. A stored rate that no
    /// screen could keep gives that rate in its place.
    /// </summary>
    public static int GameFrameRate
    {
        get
        {
            var suited = IsWeakDevice ? WeakDeviceFrameRate : AppConstLua.GameFrameRate;
            if (!Preferences.Has(FrameRateKey))
                GameFrameRate = suited;

            var stored = Preferences.Int(FrameRateKey, suited);
            return stored is >= SlowestFrameRate and <= FastestFrameRate ? stored : suited;
        }
        set => Preferences.StoreInt(FrameRateKey, value);
    }

    /// <summary>Whether any network can be reached.</summary>
    public static bool NetAvailable => Platform.Current.Network != NetworkReach.None;

    /// <summary>Whether the network is reached over a local one.</summary>
    public static bool IsWifi => Platform.Current.Network == NetworkReach.LocalArea;

    private static bool IsWeakDevice =>
        Platform.Current.Device is { MemoryMegabytes: < 2000, ProcessorMegahertz: < 1800, ProcessorCount: < 6 };

    private static string ContentFolder => $"{Platform.Current.PackageFolder}/{AppConstLua.AssetDir}";

    /// <summary>The folder of the content that came with the package, ending in "/".</summary>
    public static string AppContentPath() => $"{ContentFolder}/";

    /// <summary>The packaged content as a file address, ending in "/".</summary>
    public static string GetRelativePath() => $"file://{ContentFolder}/";

    /// <summary>Always 0: only an editor has generated files that could be missing.</summary>
    public static int CheckRuntimeFile() => 0;

    /// <summary>Always true.</summary>
    public static bool CheckEnvironment() => true;

    /// <summary>A whole text file.</summary>
    public static string GetFileText(string path) => File.ReadAllText(path);

    /// <summary>Refuses an installed version that cannot be read, which would otherwise count as none.</summary>
    /// <exception cref="IOException">Something that is not a file stands in its place.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    internal static void ReadInstalledVersion()
    {
        var path = DataPath + VersionFile;
        if (Path.Exists(path))
            _ = ReadVersionFile(path);
    }

    // A pipe in its place would hold up the frame for ever, so only a regular file is read; the rest counts as none
    // here, and the update check refuses it.
    private static string? ReadVersion(string file)
    {
        try
        {
            return Path.Exists(DataPath + file) ? ReadVersionFile(DataPath + file) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Warning(error.Message);
            return null;
        }
    }

    private static string ReadVersionFile(string path) => RegularFile.Is(path)
        ? File.ReadAllText(path).Trim()
        : throw new IOException($"{path} is not a file that can be read.");

    private static void WriteVersion(string file, string version) =>
        AtomicFile.Write(DataPath + file, Encoding.UTF8.GetBytes(version));
}
