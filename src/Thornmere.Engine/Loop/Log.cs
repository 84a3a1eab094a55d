namespace Thornmere.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The running commentary of the program. Any thread may write to it.</summary>
public static class Log
{
    static Log() => ProcessState.OnReset(() => (Enabled, Written, Told) = (true, null, null));

    /// <summary>Raised for each line, on the thread that wrote it.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Raised for each line of <see cref="Tell"/>, on the thread that wrote it.</summary>
    public static event Action<string>? Told;

    public static bool Enabled { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A line for whoever runs the program, which it sees also where the log is switched off.</summary>
    public static void Tell(string message) => Told?.Invoke(message);

    private static void Write(LogLevel level, string message)
    {
        if (Enabled)
            Written?.Invoke(level, message);
    }
}
