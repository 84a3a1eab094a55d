using Thornmere.EndToEnd;

namespace Thornmere.Bench;

/// <summary>
/// How much more memory, at its peak, the real program holds while 64 listed files are each answered with 256 MB at
/// once than during an ordinary update. Each is the worst of several fresh processes.
/// </summary>
internal sealed class UpdatePeakMemory() : Figure("update_peak_mb", "MB", Target.AtMost(100))
{
    private const int Runs = 3;
    private const int Files = 64;

    public override double Measure()
    {
        var ordinary = UpdatePeak.Worst(Runs, UpdatePeak.OfOrdinaryUpdate);
        var hostile = UpdatePeak.Worst(Runs, () => UpdatePeak.OfFlood(Files, "1024"));
        Console.Error.WriteLine($"update peak: ordinary {ordinary:F0} MB, 64 hostile bodies {hostile:F0} MB");
        return hostile - ordinary;
    }
}
