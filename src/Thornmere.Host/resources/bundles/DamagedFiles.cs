namespace Thornmere.Host.Resources;

/// <summary>
/// Remembers across starts that a file of the data folder would not read, so that the next check of the update
/// service compares the whole folder with its list and fetches what is wrong.
/// </summary>
public static class DamagedFiles
{
    private const string Key = "DamagedResource";

    /// <summary>Whether a damaged file has been found since the data folder was last found whole.</summary>
    public static bool AreReported => Preferences.Int(Key, 0) > 0;

    /// <summary>Notes a file that is there but is not what it should be.</summary>
    public static void Report(string path)
    {
        Log.Error($"{path} is damaged; the game's files are checked at the next start.");
        Preferences.StoreInt(Key, 1);

        // Whatever the damage does next, the next start must know of it.
        Preferences.Save();
    }

    /// <summary>
    /// Ends a run that lacks a file it cannot do without: the player is told, and the process ends with a failure
    /// once they have read it.
    /// </summary>
    public static void CannotGoOn(string name)
    {
        Report(AppConst.DataPath + name);
        GameLoop.Fail($"The game's file '{name}' is missing or damaged; it is fetched again at the next start.");
        EventManager.Notify(EventType.UPDATE_STATE, new UpdateMsg(UpdateMsgType.Damaged));
    }

    /// <summary>Forgets the reports, once every listed file has been found right.</summary>
    public static void Clear() => Preferences.Remove(Key);
}
