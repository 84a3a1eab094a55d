/*
 * Starts ffmpeg with its three standard streams redirected and collects its error text in the
 * background, so a full error pipe cannot stall it. Read Output to its end before calling Finish,
 * which waits for the exit and would hang if ffmpeg were blocked on a full output pipe. Cancelling
 * kills the process, which also ends a pending read of Output.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Thornmere.Engine;

/// <summary>One run of the ffmpeg program. Disposing of it ends the process.</summary>
public sealed class FfmpegRun : IDisposable
{
    public const string UsualProgram = "ffmpeg";

    private readonly Process _process;
    private readonly Task<string> _complaints;
    private readonly CancellationTokenRegistration _cancelling;

    /// <exception cref="IOException">The program is not installed.</exception>
    public FfmpegRun(IEnumerable<string> arguments, string program = UsualProgram, CancellationToken cancel = default)
    {
        try
        {
            _process = Process.Start(new ProcessStartInfo(program, ["-nostdin", "-v", "error", .. arguments])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception error)
        {
            throw new IOException($"{program} was not found. Run ./dev setup, or install it.", error);
        }
        // Not tied to the caller's token, so what was written before a kill can still be read.
        _complaints = _process.StandardError.ReadToEndAsync(CancellationToken.None);
        _cancelling = cancel.Register(_process.Kill);
    }

    public Stream Input => _process.StandardInput.BaseStream;
    public Stream Output => _process.StandardOutput.BaseStream;

    /// <summary>Waits for the end, and gives the program's last words if it failed; else null.</summary>
    public string? Finish()
    {
        _process.WaitForExit();
        // Error text "a\nb\n" yields "b"; with no text, the exit code is reported instead.
        return _process.ExitCode == 0 ? null
            : _complaints.Result.Trim().Split('\n')[^1] is { Length: > 0 } last ? last
            : $"ffmpeg ended with code {_process.ExitCode}";
    }

    public void Dispose()
    {
        // Goes first, so that a later cancellation cannot call Kill on a disposed process.
        _cancelling.Dispose();
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
