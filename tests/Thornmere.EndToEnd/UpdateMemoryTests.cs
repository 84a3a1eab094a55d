namespace Thornmere.EndToEnd;

/// <summary>
/// However much a hostile update service sends, the real program holds about as much memory as an ordinary update
/// takes, and leaves no draft behind. Files listed small are cut off at their size; files listed at their true size
/// come whole, so only streaming them to the disk keeps the memory down.
/// </summary>
public sealed class UpdateMemoryTests
{
    private const int Runs = 3;
    private const double Margin = 100;

    public static TheoryData<int, string?> Floods => new()
    {
        { 1, "1" },
        { 64, "1024" },
        { 64, null },
    };

    [Theory]
    [MemberData(nameof(Floods))]
    public void A_flood_of_large_bodies_costs_no_more_memory_than_an_ordinary_update(int files, string? listedSize)
    {
        var ordinary = UpdatePeak.Worst(Runs, UpdatePeak.OfOrdinaryUpdate);
        var hostile = UpdatePeak.Worst(Runs, () => UpdatePeak.OfFlood(files, listedSize));
        Assert.InRange(hostile, 0, ordinary + Margin);
    }
}
