/*
 * Compares names without regard to case by counting inserted, deleted and replaced letters, and
 * gives the closest known name, or null when none is near enough.
 */
namespace Thornmere.Packer;

/// <summary>Finds the name that an author probably meant.</summary>
internal static class Spelling
{
    public static string? Nearest(string name, IEnumerable<string> known)
    {
        // Two edits are allowed up to 8 letters, then a third of the length: 4 for 12 letters.
        var tolerance = Math.Max(2, name.Length / 3);
        return known
            .Select(candidate => (Name: candidate, Edits: Edits(name.ToLowerInvariant(), candidate.ToLowerInvariant())))
            .Where(candidate => candidate.Edits <= tolerance)
            .OrderBy(candidate => candidate.Edits)
            .ThenBy(candidate => candidate.Name, StringComparer.Ordinal)
            .Select(candidate => candidate.Name)
            .FirstOrDefault();
    }

    private static int Edits(string from, string to)
    {
        // row[i] holds the edits from the letters read so far to the first i letters of the
        // target; diagonal saves the previous row's value before it is overwritten.
        var row = Enumerable.Range(0, to.Length + 1).ToArray();
        foreach (var letter in from)
        {
            var diagonal = row[0]++;
            for (var i = 1; i < row.Length; i++)
            {
                var replaced = diagonal + (letter == to[i - 1] ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(replaced, Math.Min(row[i], row[i - 1]) + 1);
            }
        }
        return row[^1];
    }
}
