using System.Runtime.InteropServices;

namespace Thornmere.Scripting;

/// <summary>Finds the system's LuaJIT.</summary>
internal static partial class LuaLibrary
{
    public const string Name = "libluajit-5.1.so.2";

    private const int ResolveNow = 0x2;
    private const int ShareSymbols = 0x100;

    /// <summary>Loads it with its symbols shared, which is how cjson, lpeg and socket find the interpreter.</summary>
    public static void Load()
    {
        if (dlopen(Name, ResolveNow | ShareSymbols) == 0)
            throw new LuaException("LuaJIT was not found. Run ./dev setup, or install libluajit-5.1-2.");
    }

    [LibraryImport("libdl.so.2", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint dlopen(string file, int flags);
}
