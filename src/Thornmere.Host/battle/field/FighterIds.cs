namespace Thornmere.Host.Battle;

/// <summary>Ids for fighters that the server does not know, such as summons.</summary>
public static class FighterIds
{
    private static long _last;

    static FighterIds() => ProcessState.OnReset(() => _last = 0);

    /// <summary>The time in milliseconds, raised until it is above every id given before.</summary>
    public static long Next() => _last = Math.Max(UtilLua.GetTime(), _last + 1);
}
