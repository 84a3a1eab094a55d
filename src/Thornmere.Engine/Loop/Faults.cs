namespace Thornmere.Engine;

/// <summary>
/// Where mistakes in code end up: an exception in a component, routine or callback, or a script error.
/// Unlike the <see cref="Log"/> it cannot be switched off, and any report fails a test.
/// </summary>
public static class Faults
{
    static Faults() => ProcessState.OnReset(() => (Count, Reported) = (0, null));

    /// <summary>Raised once for each fault, with its message and trace.</summary>
    public static event Action<string>? Reported;

    public static int Count { get; private set; }

    public static void Report(string message)
    {
        Count++;
        Reported?.Invoke(message);
    }

    /// <param name="source">What was running, for the first line of the report.</param>
    public static void Report(Exception exception, object? source = null) =>
        Report(source is null ? exception.ToString() : $"{source}: {exception}");

    /// <summary>Runs somebody else's code; if it throws, the fault is reported and the caller goes on.</summary>
    public static void Guard(Action? action) => Guard(action, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Report(exception, subject as EngineObject);
        }
    }
}
