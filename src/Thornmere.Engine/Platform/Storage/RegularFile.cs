using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>
/// Tells a file that holds bytes from a pipe, a device or a socket: reading one of those can block for ever or never
/// end, so whatever reads a file that came from outside asks first.
/// </summary>
public static partial class RegularFile
{
    private const int CurrentFolder = -100;
    private const uint TypeOnly = 1;
    private const int ModeOffset = 28;
    private const int TypeBits = 0xF000, Regular = 0x8000;

    /// <summary>Whether the path names a regular file, after any links; false when it names nothing.</summary>
    public static bool Is(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path);

        // The layout of this record is the same on every processor, unlike that of the older call.
        var record = new byte[256];
        if (Statx(CurrentFolder, path, 0, TypeOnly, record) != 0)
            return false;

        return (BitConverter.ToUInt16(record, ModeOffset) & TypeBits) == Regular;
    }

    [LibraryImport("libc.so.6", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, [Out] byte[] record);
}
