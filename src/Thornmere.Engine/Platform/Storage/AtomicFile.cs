using System.IO.Enumeration;
using System.Text.RegularExpressions;

namespace Thornmere.Engine;

/// <summary>Writes files that matter: a reader, or the run after a crash, finds the old one or the new.</summary>
public static partial class AtomicFile
{
    private const string DraftMark = "~";

    /// <summary>Writes beside the target and renames into place, creating the folder when it is missing.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var draft = DraftOf(path);
        try
        {
            using (var file = File.Create(draft))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>
    /// A new name in the target's folder for its next version to be written under, its folder made. Whoever writes it
    /// renames it over the target once it is whole, or deletes it. The name is short and does not grow with the
    /// target's, so that any name the folder takes can be written.
    /// </summary>
    public static string DraftOf(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, $".{Path.GetRandomFileName()}{DraftMark}");
    }

    /// <summary>
    /// Deletes the drafts below a folder that a killed process left behind, and says how many. Only call it while
    /// nothing writes there. A link to a folder is not followed, as what it leads to need not be ours.
    /// </summary>
    public static int ClearDrafts(string folder)
    {
        if (!Directory.Exists(folder))
            return 0;

        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 };
        var found = new FileSystemEnumerable<string>(folder, (ref entry) => entry.ToFullPath(), options)
        {
            ShouldIncludePredicate = (ref entry) => !entry.IsDirectory && IsDraft(entry.FileName),
            ShouldRecursePredicate = (ref entry) => (entry.Attributes & FileAttributes.ReparsePoint) == 0,
        };
        var drafts = found.ToList();
        drafts.ForEach(File.Delete);
        return drafts.Count;
    }

    private static bool IsDraft(ReadOnlySpan<char> name) => DraftName().IsMatch(name);

    // The random part has eight letters or digits, a dot and three more. Earlier builds put it after the target's
    // name, so a draft left by one of them ends the same way.
    [GeneratedRegex(@"\.[a-z0-9]{8}\.[a-z0-9]{3}~$")]
    private static partial Regex DraftName();
}
