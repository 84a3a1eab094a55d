/*
 * Finds the unmapped gaps around the loaded LuaJIT library in /proc/self/maps and maps each one,
 * so that nothing else can be placed there. AroundLibrary looks up an address in the library and
 * hands it to the constructor, which alternates between Gaps and Take. The pieces taken are kept
 * in a list until Dispose unmaps them. It relies on Linux, for the maps file as well as for the
 * mmap flags.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Thornmere.Scripting.Tests;

/// <summary>Takes every free address within the compiler's reach of the library, as a crowded process would.</summary>
internal sealed class CrowdedRange : IDisposable
{
    /// <summary>A little more than the compiler reaches either way.</summary>
    private const long Reach = 1L << 31;

    private const int NoAccess = 0;
    private const int PrivateAnonymous = 0x22;
    private const int NoSwapSpace = 0x4000;
    private const int ExactlyThere = 0x100000;
    private const int AlreadyLoaded = 0x5;
    private const int MostPasses = 3;
    private const long PageMask = 0xfff;

    private readonly List<(nint Start, nuint Size)> _taken = [];

    /// <summary>Other threads map memory meanwhile, so the gaps are read again until none is left.</summary>
    private CrowdedRange(long centre)
    {
        // An address inside the library need not lie on a page boundary, but mmap wants one for an
        // exact placement, so both ends are rounded down to 4096 bytes.
        var (low, high) = ((centre - Reach) & ~PageMask, (centre + Reach) & ~PageMask);
        for (var pass = 0; pass < MostPasses; pass++)
            Gaps(low, high).ForEach(Take);
        // A gap that is still open would let the compiler find memory, so the test stops here
        // rather than give a misleading result later.
        Assert.Empty(Gaps(low, high));
    }

    public static CrowdedRange AroundLibrary()
    {
        // The flag makes dlopen return a handle just if the library is in the process already, so
        // 0 means that no interpreter has loaded it yet.
        var library = dlopen("libluajit-5.1.so.2", AlreadyLoaded);
        Assert.NotEqual(0, library);
        return new CrowdedRange(dlsym(library, "luaL_newstate"));
    }

    public void Dispose() => _taken.ForEach(piece => munmap(piece.Start, piece.Size));

    private void Take((long Start, long End) gap)
    {
        var size = (nuint)(gap.End - gap.Start);
        // The range spans 4 GiB, so the pages are mapped without access and without reserving
        // swap: they take up addresses, not memory.
        var piece = mmap((nint)gap.Start, size, NoAccess, PrivateAnonymous | NoSwapSpace | ExactlyThere);
        // There are three outcomes. The piece is where it was asked for and is kept; it is
        // elsewhere, as on a kernel that takes the address as a mere hint, and is given back; or
        // the result is -1, because the call failed, and the next pass looks at the gap again.
        if (piece == gap.Start)
            _taken.Add((piece, size));
        else if (piece != -1)
            munmap(piece, size);
    }

    private static List<(long Start, long End)> Gaps(long low, long high)
    {
        var gaps = new List<(long Start, long End)>();
        var free = low;
        // The maps file is sorted by address, so one walk is enough. With low 15, high 50 and
        // mappings 10-20 and 30-40, free goes 15, 20, 40 and the gaps are 20-30 and 40-50. The
        // empty mapping at high is appended to close the last gap.
        foreach (var (start, end) in Mappings().Append((high, high)))
        {
            if (start > free && free < high)
                gaps.Add((free, Math.Min(start, high)));
            // Max keeps free from falling back below low when a mapping ends before the range.
            free = Math.Max(free, end);
        }

        return gaps;
    }

    /// <summary>
    /// Each line starts with a range such as 7f00-7f10 in hexadecimal, followed by a blank. An
    /// address with its top bit set parses as a negative long, which opens no gap and leaves free
    /// as it is.
    /// </summary>
    private static IEnumerable<(long Start, long End)> Mappings() =>
        File.ReadAllLines("/proc/self/maps").Select(line => line[..line.IndexOf(' ')].Split('-')).Select(range =>
            (long.Parse(range[0], NumberStyles.HexNumber), long.Parse(range[1], NumberStyles.HexNumber)));

    [DllImport("libc.so.6")]
    private static extern nint mmap(nint address, nuint length, int protection, int flags, int file = -1, long offset = 0);

    [DllImport("libc.so.6")]
    private static extern int munmap(nint address, nuint length);

    [DllImport("libdl.so.2")]
    private static extern nint dlopen(string file, int flags);

    [DllImport("libdl.so.2")]
    private static extern nint dlsym(nint library, string name);
}
