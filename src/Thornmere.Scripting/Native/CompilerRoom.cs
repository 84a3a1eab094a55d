using System.Runtime.InteropServices;

namespace Thornmere.Scripting;

/// <summary>
/// Places the library where its compiler finds memory. The compiler puts machine code within a jump of the library's
/// own code, and tries random addresses there. Loaded as the system would, the library lands in the highest gap that
/// holds it, among the runtime's reservations for code and for objects and the threads' heaps of 64 MB, which often
/// take the whole of that range: the compiler then fails and starts again at every hot loop. So the library is loaded
/// into a window near the bottom of a large reservation of ours, which is given back at once: what is mapped later
/// fills the free space above it first, and the range stays free for the compiler.
/// </summary>
internal static partial class CompilerRoom
{
    /// <summary>How far from its own code the compiler may put machine code, either way.</summary>
    private const long Reach = 1L << 30;

    /// <summary>What later mappings may take from the top of the free space before they come within reach.</summary>
    private const long Cushion = 14L << 30;

    /// <summary>Where the library goes: more than it maps, with its alignment.</summary>
    private const long Window = 4L << 20;

    /// <summary>Holes smaller than this cannot hold the library, so they need not be filled.</summary>
    private const long SmallestHole = 64L << 10;

    /// <summary>A bound on the holes filled, in case the system answers strangely.</summary>
    private const int MostFillers = 4096;

    private const int NoAccess = 0;
    private const int Private = 0x02;
    private const int Anonymous = 0x20;
    private const int NoSwapSpace = 0x4000;
    private static readonly nint Failed = -1;

    /// <summary>Runs the loader while the only gap above the window that could hold a library is the window.</summary>
    public static nint LoadInside(Func<nint> load)
    {
        const long size = Reach + Window + Reach + Cushion;
        var room = Reserve(size);
        if (room == Failed)
            return load();

        var window = room + (nint)Reach;
        var above = window + (nint)Window;
        munmap(window, (nuint)Window);
        var fillers = FillGapsAbove(above);
        try
        {
            return load();
        }
        finally
        {
            fillers.ForEach(filler => munmap(filler.Start, (nuint)filler.Size));
            munmap(room, (nuint)Reach);
            munmap(above, (nuint)(room + size - above));
        }
    }

    /// <summary>
    /// A new mapping goes into the highest gap that holds it, so reserving ever smaller pieces until they land below
    /// the limit fills every gap above it, in a few pieces each.
    /// </summary>
    private static List<(nint Start, long Size)> FillGapsAbove(nint limit)
    {
        var fillers = new List<(nint Start, long Size)>();
        for (var size = Reach; size >= SmallestHole && fillers.Count < MostFillers; size /= 2)
        {
            while (fillers.Count < MostFillers)
            {
                var piece = Reserve(size);
                if (piece == Failed)
                    break;
                if (piece < limit)
                {
                    munmap(piece, (nuint)size);
                    break;
                }

                fillers.Add((piece, size));
            }
        }

        return fillers;
    }

    private static nint Reserve(long size) =>
        mmap(0, (nuint)size, NoAccess, Private | Anonymous | NoSwapSpace, -1, 0);

    [LibraryImport("libc.so.6")]
    private static partial nint mmap(nint address, nuint length, int protection, int flags, int file, long offset);

    [LibraryImport("libc.so.6")]
    private static partial int munmap(nint address, nuint length);
}
