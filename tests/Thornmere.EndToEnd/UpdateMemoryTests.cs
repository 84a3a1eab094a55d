namespace Thornmere.EndToEnd;

/// <summary>
/// However much a hostile update service sends, the real program holds about as much memory as an ordinary update
/// takes, and leaves no draft behind.
/// </summary>
public sealed class UpdateMemoryTests
{
    private const int Runs = 3;
    private const double Margin = 100;

    public static TheoryData<int, string> Floods => new()
    {
        { 1, "1" },
        { 64, "1024" },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public void Listed_files_served_as_256_MB_each_cost_no_more_memory_than_an_ordinary_update(int files, string size)
    {
        var ordinary = UpdatePeak.Worst(Runs, UpdatePeak.OfOrdinaryUpdate);
        var hostile = UpdatePeak.Worst(Runs, () => UpdatePeak.OfFlood(files, size));
        Assert.InRange(hostile, 0, ordinary + Margin);
    }
}
