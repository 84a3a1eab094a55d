/*
 * Binds C functions of the library that LuaLibrary.Name gives; apart from luaL_newstate, each
 * takes the Lua thread whose stack it works on. Arguments and results mostly pass through that
 * stack, where positive indexes count from the bottom and negative ones from the top, so each
 * caller must keep track of what a call pushes and pops. A call under SuppressGCTransition holds
 * up the runtime's garbage collector while it runs, so it must stay short and must not call back
 * into managed code; check both before giving the attribute to another import.
 */
using System.Runtime.InteropServices;

namespace Thornmere.Scripting;

/// <summary>
/// The part of Lua's C interface that cannot raise a Lua error, since one that unwinds through a managed frame ends
/// the process. Calls that neither collect garbage nor run a script skip the runtime's transition.
/// </summary>
internal static unsafe partial class LuaApi
{
    /// <summary>
    /// Pseudo-indexes, which name no stack slot. Upvalue n of a running C function is at Globals -
    /// n, so the second is at -10004.
    /// </summary>
    public const int Registry = -10000;
    public const int Globals = -10002;
    public const int FirstUpvalue = -10003;
    /// <summary>
    /// Ok and Yielded are the statuses of a thread that has not failed; any other status from
    /// lua_resume is an error code, with the error value on top of that thread's stack.
    /// </summary>
    public const int Ok = 0;
    public const int Yielded = 1;
    public const int FullCollection = 2;

    [LibraryImport(LuaLibrary.Name)]
    public static partial nint luaL_newstate();

    [LibraryImport(LuaLibrary.Name)]
    public static partial void luaL_openlibs(nint thread);

    [LibraryImport(LuaLibrary.Name)]
    public static partial void lua_close(nint thread);

    [LibraryImport(LuaLibrary.Name)]
    public static partial nint lua_newthread(nint thread);

    /// <summary>
    /// Compiles without running: Ok leaves a function on the stack, any other result an error
    /// message. The code has an explicit length, so it needs no closing zero byte.
    /// </summary>
    [LibraryImport(LuaLibrary.Name, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int luaL_loadbufferx(nint thread, byte* code, nuint length, string name, string mode);

    /// <summary>
    /// To start a thread, push the function and then its arguments; to continue one that yielded,
    /// push only the values its yield should return.
    /// </summary>
    [LibraryImport(LuaLibrary.Name)]
    public static partial int lua_resume(nint thread, int arguments);

    [LibraryImport(LuaLibrary.Name)]
    public static partial void luaL_traceback(nint thread, nint traced, byte* message, int level);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_status(nint thread);

    [LibraryImport(LuaLibrary.Name)]
    public static partial int lua_gc(nint thread, int what, int data);

    /// <summary>
    /// Pops the value on top and gives the integer key it is now stored under, which luaL_unref
    /// later frees for reuse.
    /// </summary>
    [LibraryImport(LuaLibrary.Name)]
    public static partial int luaL_ref(nint thread, int table);

    [LibraryImport(LuaLibrary.Name)]
    public static partial void luaL_unref(nint thread, int table, int reference);

    [LibraryImport(LuaLibrary.Name)]
    public static partial void lua_createtable(nint thread, int items, int fields);

    [LibraryImport(LuaLibrary.Name)]
    public static partial int* lua_newuserdata(nint thread, nuint size);

    [LibraryImport(LuaLibrary.Name)]
    public static partial void lua_pushlstring(nint thread, byte* bytes, nuint length);

    [LibraryImport(LuaLibrary.Name)]
    public static partial void lua_pushcclosure(nint thread, delegate* unmanaged<nint, int> body, int upvalues);

    /// <summary>
    /// A new key can make the table grow, which allocates, so this keeps the transition that
    /// lua_rawget skips.
    /// </summary>
    [LibraryImport(LuaLibrary.Name)]
    public static partial void lua_rawset(nint thread, int table);

    [LibraryImport(LuaLibrary.Name)]
    public static partial void lua_rawseti(nint thread, int table, int key);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_rawget(nint thread, int table);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_rawgeti(nint thread, int table, int key);

    /// <summary>
    /// Pops a key, then pushes the next key and its value. At the end it returns 0 and pushes
    /// nothing, so the key is gone too.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_next(nint thread, int table);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_getmetatable(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_setmetatable(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_gettop(nint thread);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_settop(nint thread, int top);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_insert(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial LuaType lua_type(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial nuint lua_objlen(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int lua_toboolean(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial double lua_tonumber(nint thread, int index);

    /// <summary>
    /// Turns a number into a string in its own slot, which confuses lua_next if the slot holds the
    /// key of a walk.
    /// </summary>
    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial byte* lua_tolstring(nint thread, int index, nuint* length);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial int* lua_touserdata(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial nint lua_topointer(nint thread, int index);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_pushnil(nint thread);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_pushboolean(nint thread, int value);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_pushnumber(nint thread, double value);

    [LibraryImport(LuaLibrary.Name), SuppressGCTransition]
    public static partial void lua_pushvalue(nint thread, int index);
}
