namespace Thornmere.Host.Resources;

/// <summary>
/// Remembers across starts that a file of the data folder would not read, so that the next check of the update
/// service compares the whole folder with its list and fetches what is wrong.
/// </summary>
public static class DamagedFiles
{
    private const string Key = "DamagedResource";

    static DamagedFiles() => ProcessState.OnReset(() => CannotBeMended = false);

    /// <summary>Whether a damaged file has been found since the data folder was last found whole.</summary>
    public static bool AreReported => Preferences.Int(Key, 0) > 0;

    /// <summary>
    /// Whether this start has nowhere to fetch the installed version's files from, so that only installing the game
    /// again mends a damage.
    /// </summary>
    public static bool CannotBeMended { get; internal set; }

    /// <summary>Notes a file that is there but is not what it should be.</summary>
    public static void Report(string path)
    {
        Log.Error($"{path} is damaged; the game's files are checked at the next start.");
        Preferences.StoreInt(Key, 1);

        // Whatever the damage does next, the next start must know of it.
        Preferences.Save();
    }

    /// <summary>
    /// The first bundle that the scripts cannot start or run without, and that does not open or is missing although
    /// the data folder's list names it; none when all is well. A package need not have every script bundle.
    /// </summary>
    public static string? FirstVitalDamaged()
    {
        var vital = AppConstLua.LuaBundleMode ? ScriptBundles.Names.Select(ScriptBundles.FileOf) : [];
        var listed = ListedFiles();
        return vital.Append(ConfigMap.BundleName).FirstOrDefault(name => IsDamaged(name, listed.Contains(name)));
    }

    /// <summary>
    /// Ends a run that lacks a file it cannot do without: the player is told, and the process ends with a failure
    /// once they have read it.
    /// </summary>
    public static void CannotGoOn(string name)
    {
        Report(AppConst.DataPath + name);
        GameLoop.Fail(CannotBeMended
            ? $"The game's file '{name}' is missing or damaged, and the update service does not offer it for this version; install the game again."
            : $"The game's file '{name}' is missing or damaged; it is fetched again at the next start.");
        EventManager.Notify(EventType.UPDATE_STATE, new UpdateMsg(UpdateMsgType.Damaged)
        {
            Failure = CannotBeMended ? UpdateFailure.Damaged : UpdateFailure.Interrupted,
        });
    }

    /// <summary>Forgets the reports, once every listed file has been found right.</summary>
    public static void Clear() => Preferences.Remove(Key);

    private static bool IsDamaged(string name, bool isListed)
    {
        var path = AppConst.DataPath + name;
        if (!File.Exists(path))
            return isListed;

        // Opening checks the bundle's digest, so a bundle that opens is whole.
        var bundle = Bundle.Open(path, Util.AB_Offset);
        bundle?.CloseAndDestroyAssets();
        return bundle is null;
    }

    // Only the paths are wanted, so a line is not checked any further than its first field.
    private static HashSet<string> ListedFiles()
    {
        try
        {
            var list = AppConst.DataPath + PackageLayout.FileList;
            return File.Exists(list) ? [.. File.ReadLines(list).Select(line => line.Split('|')[0].Trim())] : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
