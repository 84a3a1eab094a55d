using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Thornmere.Services;

/// <summary>
/// Keeps a state folder to one process of services: two would hand out different ports and keys from the same files.
/// The system lets go of the hold however the process ends, so a killed run leaves nothing to clear away.
/// </summary>
internal sealed class FolderHold : IDisposable
{
    private const string LockName = "services.lock";
    private const string HolderName = "running.json";

    // The holder names itself a moment after it takes the folder; a newcomer that finds it between the two waits.
    private static readonly TimeSpan NamingPatience = TimeSpan.FromSeconds(5);

    private readonly FileStream _lock;
    private readonly string _holderFile;

    private FolderHold(FileStream held, string holderFile) => (_lock, _holderFile) = (held, holderFile);

    /// <summary>Holds the folder for this process.</summary>
    /// <exception cref="FolderHeldException">Another process holds it.</exception>
    public static FolderHold Take(string stateFolder)
    {
        Directory.CreateDirectory(stateFolder);
        var holderFile = Path.Combine(stateFolder, HolderName);
        try
        {
            // Exclusive sharing locks the whole file against every other open, in this process and in others.
            var options = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                Share = FileShare.None,
            };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

            var held = new FileStream(Path.Combine(stateFolder, LockName), options);
            File.Delete(holderFile);
            return new FolderHold(held, holderFile);
        }
        catch (IOException) when (File.Exists(Path.Combine(stateFolder, LockName)))
        {
            throw new FolderHeldException(stateFolder, WaitForHolder(holderFile));
        }
    }

    /// <summary>Says who holds the folder, once the services listen and have written the client's files.</summary>
    public void Announce(string address) => StateFile.Write(_holderFile, new JsonObject
    {
        ["process"] = Environment.ProcessId,
        ["address"] = address,
    });

    public void Dispose()
    {
        File.Delete(_holderFile);
        _lock.Dispose();
    }

    private static FolderHolder? WaitForHolder(string holderFile)
    {
        var patience = Stopwatch.StartNew();
        while (true)
        {
            if (ReadHolder(holderFile) is { } holder)
                return holder;
            if (patience.Elapsed > NamingPatience)
                return null;

            Thread.Sleep(50);
        }
    }

    private static FolderHolder? ReadHolder(string holderFile)
    {
        try
        {
            var holder = JsonNode.Parse(File.ReadAllText(holderFile));
            var process = holder?["process"]?.GetValue<int>() ?? 0;
            var address = holder?["address"]?.GetValue<string>() ?? "";
            return process > 0 && IsRunning(process) ? new FolderHolder(process, address) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static bool IsRunning(int process)
    {
        try
        {
            using var running = Process.GetProcessById(process);
            return !running.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}

/// <summary>The process whose services hold a state folder, and where they listen.</summary>
public sealed record FolderHolder(int Process, string Address);

/// <summary>Another process's services hold the state folder. The message is one sentence that names it.</summary>
public sealed class FolderHeldException(string stateFolder, FolderHolder? holder) : IOException(holder is null
    ? $"Another process's services hold {stateFolder}; stop them, or give another --data-dir."
    : $"The services in process {holder.Process}, at {holder.Address}, hold {stateFolder}; use those, "
        + "or stop that process first.")
{
    /// <summary>Null when the holder did not say who it is in time.</summary>
    public FolderHolder? Holder { get; } = holder;
}
