/*
 * Writes state so that a reader finds a complete file, and appends lines to logs that grow in
 * place. Write fills a draft and moves it over the target, while AppendLine adds to the file
 * directly. Both go through Open, which creates the folder and sets the file mode.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Thornmere.Services;

/// <summary>Writes files that only the user can read. A crash leaves the old content or the new.</summary>
internal static class StateFile
{
    public static void Write(string path, JsonNode json) => Write(path, Encoding.UTF8.GetBytes($"{json}\n"));

    public static void Write(string path, byte[] bytes)
    {
        // The draft lies beside the target, so the move is a rename within one file system and not
        // a copy.
        var draft = $"{path}.{Path.GetRandomFileName()}";
        using (var file = Open(draft, FileMode.CreateNew))
        {
            file.Write(bytes);
            // Flushed before the rename, or a power cut could leave the new name on content that
            // never reached the disk.
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    public static void AppendLine(string path, string line)
    {
        using var file = Open(path, FileMode.Append);
        file.Write(Encoding.UTF8.GetBytes($"{line}\n"));
    }

    private static FileStream Open(string path, FileMode mode)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        // Setting this property on Windows throws. The mode applies when a file is created, so
        // appending to an existing one leaves its permissions alone.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        return new FileStream(path, options);
    }
}
