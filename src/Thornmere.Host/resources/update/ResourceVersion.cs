using System.Globalization;

namespace Thornmere.Host.Resources;

/// <summary>A version's numbers: the first two belong to the application, the third to its resources.</summary>
internal readonly record struct ResourceVersion(int Major, int Minor, int Revision)
{
    public static ResourceVersion Application => Of(AppConstLua.CurrVersion);

    /// <summary>A missing number counts as 0.</summary>
    public static ResourceVersion Of(string text)
    {
        var numbers = Util.IntVersion(text);
        return new(numbers[0], numbers.ElementAtOrDefault(1), numbers.ElementAtOrDefault(2));
    }

    /// <summary>
    /// Whether a version that the update service publishes is three whole numbers, each of them one the game can
    /// count to, with dots between them. Anything else would be read as zeros and taken for no update.
    /// </summary>
    public static bool IsWritten(string? text) => text?.Split('.') is [var major, var minor, var revision]
        && new[] { major, minor, revision }.All(part => int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out _));

    // Each number is compared on its own, as the update service expects: 2.3 is too old for 1.5.
    public bool IsTooOldFor(ResourceVersion remote) => Major < remote.Major || Minor < remote.Minor;

    public override string ToString() => $"{Major}.{Minor}.{Revision}";
}
