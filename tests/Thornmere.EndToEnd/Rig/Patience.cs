using System.Diagnostics;

namespace Thornmere.EndToEnd;

/// <summary>Waits for things that other processes do. The limit only ends a test that is failing anyway.</summary>
internal static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    public static void Until(Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Limit)
                throw new TimeoutException($"Gave up waiting until {what}.");
            Thread.Sleep(PollInterval);
        }
    }
}
