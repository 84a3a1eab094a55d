namespace Thornmere.Services;

/// <summary>The game's numbers, built in from content/protocol/rules.json.</summary>
internal static class RuleBook
{
    public static Rules Rules { get; } = Read();

    /// <summary>Starts reading the rules on another thread; whatever needs them first waits only for the rest.</summary>
    public static void ReadAhead() => ThreadPool.QueueUserWorkItem(_ =>
    {
        // A fault is left for that first use to report, where it is handled.
        try
        {
            _ = Rules;
        }
        catch (TypeInitializationException)
        {
        }
    });

    /// <summary>Seconds since 1970 UTC.</summary>
    public static long Now => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public static Player NewPlayer(long account) => new(Rules.Newcomer)
    {
        Id = account,
        Name = $"{Rules.Newcomer.Name} {account % 10000:D4}",
        IdleSince = Now,
    };

    private static Rules Read()
    {
        using var file = new StreamReader(typeof(RuleBook).Assembly.GetManifestResourceStream("rules.json")!);
        return Rules.Parser.ParseJson(file.ReadToEnd());
    }
}
