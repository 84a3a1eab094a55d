using Thornmere.EndToEnd;

namespace Thornmere.Bench;

/// <summary>
/// How much more memory, at its peak, the real program holds than during an ordinary update while 64 listed files are
/// answered at once, either each with 256 MB or each whole at its listed size of 8-16 MB but with the wrong MD5. The
/// figure is the worse of the two floods; each reading is the worst of several fresh processes.
/// </summary>
internal sealed class UpdatePeakMemory() : Figure("update_peak_mb", "MB", Target.AtMost(100))
{
    private const int Runs = 3;
    private const int Files = 64;

    public override double Measure()
    {
        var ordinary = UpdatePeak.Worst(Runs, UpdatePeak.OfOrdinaryUpdate);
        var endless = UpdatePeak.Worst(Runs, () => UpdatePeak.OfFlood(Files, "1024"));
        var honest = UpdatePeak.Worst(Runs, () => UpdatePeak.OfFlood(Files, null));
        Console.Error.WriteLine($"update peak: ordinary {ordinary:F0} MB, 64 bodies of 256 MB {endless:F0} MB, "
            + $"64 whole bodies of 8-16 MB {honest:F0} MB");
        return Math.Max(endless, honest) - ordinary;
    }
}
