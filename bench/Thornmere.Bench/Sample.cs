using System.Diagnostics;

namespace Thornmere.Bench;

/// <summary>The two ways of measuring a repeated piece of work, usually one frame.</summary>
internal static class Sample
{
    /// <summary>The median time of a run, which a busy machine disturbs less than the mean.</summary>
    public static double Milliseconds(Action work, int runs = 600, int warmUp = 120)
    {
        Repeat(work, warmUp);
        var times = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[run] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }

    /// <summary>The mean number of managed bytes that a run allocates on this thread.</summary>
    public static double AllocatedBytes(Action work, int runs = 600, int warmUp = 120)
    {
        Repeat(work, warmUp);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Repeat(work, runs);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    private static void Repeat(Action work, int times)
    {
        for (var run = 0; run < times; run++)
            work();
    }
}
