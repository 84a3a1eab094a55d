using System.Runtime.InteropServices;

namespace Thornmere.Scripting;

/// <summary>Finds the system's LuaJIT.</summary>
internal static partial class LuaLibrary
{
    public const string Name = "libluajit-5.1.so.2";

    private const int ResolveNow = 0x2;
    private const int NoLoad = 0x4;
    private const int ShareSymbols = 0x100;

    private static readonly Lock Loading = new();

    /// <summary>
    /// Loads it with its symbols shared, which is how cjson, lpeg and socket find the interpreter. The first time,
    /// it goes where its compiler has room for machine code.
    /// </summary>
    public static void Load()
    {
        lock (Loading)
        {
            var loaded = dlopen(Name, ResolveNow | NoLoad | ShareSymbols) != 0
                || CompilerRoom.LoadInside(() => dlopen(Name, ResolveNow | ShareSymbols)) != 0;
            if (!loaded)
                throw new LuaException("LuaJIT was not found. Run ./dev setup, or install libluajit-5.1-2.");
        }
    }

    [LibraryImport("libdl.so.2", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint dlopen(string file, int flags);
}
