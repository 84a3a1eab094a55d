namespace Thornmere.Testing;

/// <summary>The kinds of version that a careless or hostile update service publishes.</summary>
public enum HostileVersion
{
    /// <summary>A list without a file: no bytes, blank lines, or only the data folder's own files.</summary>
    ListsNothing,

    /// <summary>The right files, with their digests in upper or mixed case.</summary>
    DigestsInAnyCase,

    /// <summary>Files that never have the digests that the list gives them.</summary>
    DigestsNeverMatch,

    /// <summary>The right files, and lines that name the data folder's own files, in several spellings.</summary>
    NamesBookKeeping,
}

/// <summary>Publishes, from a seed, a version of one hostile kind in place of the files that it should hold.</summary>
public static class HostileVersions
{
    private static readonly string[] BookKeeping =
        ["files.txt", "version.txt", "zipfiles.txt", "preversion.txt", "./files.txt", "extra/../version.txt"];

    /// <returns>Whether a start must end with this version installed, as the files were meant to be.</returns>
    public static bool Publish(
        UpdateSite site, string version, Dictionary<string, byte[]> files, HostileVersion kind, Random random)
    {
        site.Publish(version, files);
        var lines = files.Select(file => UpdateSite.LineFor(file.Key, file.Value)).ToList();
        var (list, installs) = kind switch
        {
            HostileVersion.ListsNothing => (Nothing(random), false),
            HostileVersion.DigestsInAnyCase => (lines.Select(line => AnyCase(line, random)), true),
            HostileVersion.DigestsNeverMatch => (NeverMatching(lines, random), false),
            _ => (WithBookKeeping(site, version, lines, random), true),
        };
        site.Write($"{version}/files.txt", string.Concat(list.Select(line => line + Newline(random))));
        return installs;
    }

    private static IEnumerable<string> Nothing(Random random) => random.Next(3) switch
    {
        0 => [],
        1 => Enumerable.Repeat(" ", random.Next(1, 4)),
        _ => random.GetItems(BookKeeping, random.Next(1, 4)).Select(name => $"{name}|{RandomDigest(random)}|1"),
    };

    private static string AnyCase(string line, Random random)
    {
        var parts = line.Split('|');
        var upper = random.Next(2) == 0;
        parts[1] = string.Concat(
            parts[1].Select(letter => upper || random.Next(2) == 0 ? char.ToUpperInvariant(letter) : letter));
        return string.Join('|', parts);
    }

    private static IEnumerable<string> NeverMatching(List<string> lines, Random random)
    {
        var spoilt = random.Next(lines.Count);
        foreach (var (index, line) in lines.Index())
        {
            var parts = line.Split('|');
            yield return index == spoilt || random.Next(3) == 0 ? $"{parts[0]}|{RandomDigest(random)}|{parts[2]}" : line;
        }
    }

    private static IEnumerable<string> WithBookKeeping(UpdateSite site, string version, List<string> lines, Random random)
    {
        List<string> list = [.. lines];
        foreach (var name in random.GetItems(BookKeeping, random.Next(1, BookKeeping.Length)))
        {
            site.Write($"{version}/{name}", "served in the place of the data folder's own");
            list.Insert(random.Next(list.Count + 1), $"{name}|{RandomDigest(random)}|45");
        }

        return list;
    }

    private static string Newline(Random random) => random.Next(2) == 0 ? "\n" : "\r\n";

    private static string RandomDigest(Random random)
    {
        var digest = new byte[16];
        random.NextBytes(digest);
        return Convert.ToHexStringLower(digest);
    }

    /// <summary>The bytes of a file cut short or with one bit flipped, as a disk or a crash leaves it.</summary>
    public static byte[] Damaged(byte[] bytes, Random random)
    {
        var at = random.Next(bytes.Length);
        if (random.Next(2) == 0)
            return bytes[..at];

        var copy = bytes.ToArray();
        copy[at] ^= (byte)(1 << random.Next(8));
        return copy;
    }
}
