namespace Thornmere.Services;

/// <summary>The game's numbers, built in from content/protocol/rules.json.</summary>
internal static class RuleBook
{
    public static Rules Rules { get; } = Read();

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
