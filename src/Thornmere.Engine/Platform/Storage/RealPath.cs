using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>Where a path really leads once every link on the way has been followed.</summary>
public static partial class RealPath
{
    /// <summary>The path with no link and no "." or ".." left in it; none when it names nothing.</summary>
    public static string? Of(string path)
    {
        if (!OperatingSystem.IsLinux())
            return Path.Exists(path) ? Path.GetFullPath(path) : null;

        var resolved = Resolve(path, IntPtr.Zero);
        if (resolved == IntPtr.Zero)
            return null;

        try
        {
            return Marshal.PtrToStringUTF8(resolved);
        }
        finally
        {
            Free(resolved);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "realpath", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr Resolve(string path, IntPtr into);

    [LibraryImport("libc.so.6", EntryPoint = "free")]
    private static partial void Free(IntPtr memory);
}
