using System.Collections.Concurrent;
using System.Diagnostics;

namespace Thornmere.EndToEnd;

/// <summary>A program that a test started: collects what it prints and ends it when the test is over.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly ConcurrentQueue<string> _errors = new();

    /// <param name="display">The X display it may use, or null for none at all.</param>
    public ChildProcess(string? display, string program, params IEnumerable<string> arguments)
        : this(display, new Dictionary<string, string?>(), program, arguments)
    {
    }

    /// <param name="display">The X display it may use, or null for none at all.</param>
    /// <param name="environment">Variables to set, or with null to remove, beside the usual ones.</param>
    public ChildProcess(
        string? display, IReadOnlyDictionary<string, string?> environment, string program,
        params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["LC_ALL"] = Locale },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, line) => Keep(_output, line.Data);
        _process.ErrorDataReceived += (_, line) => Keep(_errors, line.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The language and the formats that every program started from now on is given.</summary>
    public static string Locale { get; set; } = "C.UTF-8";

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Output => string.Join('\n', _output);

    public string Errors => string.Join('\n', _errors);

    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience.Limit))
            throw new TimeoutException($"{_process.StartInfo.FileName} did not end.\n{Output}\n{Errors}");
        // Only the wait without a limit also waits for the last lines to be delivered.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit(Patience.Limit);
        _process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line != null)
            lines.Enqueue(line);
    }
}
