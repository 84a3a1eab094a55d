using System.Text;

namespace Thornmere.Packer;

/// <summary>
/// Brings a package folder up to date. Its ledger lists what the last run wrote, and nothing else is ever deleted.
/// </summary>
internal sealed class PackageWriter : IDisposable
{
    private const string LedgerName = ".packed";

    private readonly string _folder;
    private readonly Mutex _turn;
    private readonly string[] _ledger;

    public PackageWriter(string folder)
    {
        _folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        _turn = WaitForTurn(_folder);
        _ledger = File.Exists(PathOf(LedgerName)) ? File.ReadAllLines(PathOf(LedgerName)) : [];
    }

    private IEnumerable<(string Path, string Size)> Listed =>
        _ledger.Skip(1).Select(line => line.Split(' ', 2)).Select(fields => (fields[^1], fields[0]));

    /// <summary>Writes beside the target and renames, so that no reader sees half a file.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    public bool IsCurrent(string fingerprint) =>
        _ledger.FirstOrDefault() == fingerprint && Listed.All(file => SizeOf(PathOf(file.Path)) == file.Size);

    /// <summary>Writes the files that differ, and returns their paths.</summary>
    public List<string> Write(PackageFiles files, string fingerprint)
    {
        // Should this run be cut short, the next one must not take the folder for finished.
        WriteLedger(["unfinished", .. _ledger.Skip(1)]);
        foreach (var (path, _) in Listed)
        {
            if (!files.All.ContainsKey(path) && PackageFiles.IsInside(path) && File.Exists(PathOf(path)))
                File.Delete(PathOf(path));
        }

        var changed = files.All.Where(file => !Holds(PathOf(file.Key), file.Value)).ToList();
        foreach (var (path, bytes) in changed)
            Replace(PathOf(path), bytes);

        WriteLedger([fingerprint, .. files.All.Select(file => $"{file.Value.Length} {file.Key}")]);
        return [.. changed.Select(file => file.Key)];
    }

    public void Dispose()
    {
        _turn.ReleaseMutex();
        _turn.Dispose();
    }

    // Test projects run side by side, and each asks for the same package.
    private static Mutex WaitForTurn(string folder)
    {
        var options = new NamedWaitHandleOptions { CurrentUserOnly = true, CurrentSessionOnly = false };
        var turn = new Mutex($"thornmere-pack-{BuildCache.Digest(folder, [])}", options);
        try
        {
            turn.WaitOne();
        }
        catch (AbandonedMutexException)
        {
            // The turn is ours all the same, and the ledger tells how far the other run got.
        }
        return turn;
    }

    private static string? SizeOf(string path) => File.Exists(path) ? $"{new FileInfo(path).Length}" : null;

    private static bool Holds(string path, byte[] bytes) =>
        File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);

    private void WriteLedger(string[] lines) =>
        Replace(PathOf(LedgerName), Encoding.UTF8.GetBytes(string.Join('\n', lines)));

    private string PathOf(string path) => Path.Combine(_folder, path);
}
