using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Thornmere.Desktop;

/// <summary>Listens to the window library's warnings, which are the only account it gives of a failure.</summary>
internal static unsafe class LibraryLog
{
    private static StringBuilder? _recording;

    public static void Attach()
    {
        try
        {
            Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            Raylib.SetTraceLogCallback(&OnWarning);
        }
        catch (DllNotFoundException)
        {
            throw new StartException("The window library did not load; run ./dev play on 64-bit x86 Linux.");
        }
    }

    /// <summary>Calls into the library and gives the warnings that came of it.</summary>
    public static string Record(Action call)
    {
        var warnings = _recording = new StringBuilder();
        call();
        _recording = null;
        return warnings.ToString().TrimEnd();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Raylib_cs.Logging.GetLogMessage((nint)format, (nint)arguments);
        _recording?.AppendLine(warning);

        // The library carries on without a window and crashes, and no exception can pass through it.
        if (AdviceOn(warning) is { } advice)
        {
            Console.Error.WriteLine(advice);
            Environment.Exit(1);
        }
    }

    private static string? AdviceOn(string warning) => warning switch
    {
        "GLFW: Failed to initialize GLFW" =>
            "No display could be opened; run ./dev play on a desktop or under xvfb-run, or pass --headless.",
        _ when warning.StartsWith("GLFW: Error") && warning.Contains("GLX") =>
            "OpenGL 3.3 is not available on this display; run ./dev setup, or install your graphics driver.",
        _ => null,
    };
}
