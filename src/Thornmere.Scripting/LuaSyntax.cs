using System.Text;

namespace Thornmere.Scripting;

/// <summary>Compiles scripts without running them, for tools that check them before they ship.</summary>
public static unsafe class LuaSyntax
{
    /// <summary>
    /// The interpreter's complaint about a script, such as "Logic/Network.lua:12: 'end' expected near 'else'", or
    /// null when it compiles. Nothing of the script runs.
    /// </summary>
    public static string? Check(ScriptFile file)
    {
        LuaLibrary.Load();
        var thread = LuaApi.luaL_newstate();
        if (thread == 0)
            throw new OutOfMemoryException("Lua could not get memory to compile a script in.");

        try
        {
            int status;
            fixed (byte* code = file.Code)
                status = LuaApi.luaL_loadbufferx(thread, code, (nuint)file.Code.Length, "@" + file.Name, "t");
            if (status == LuaApi.Ok)
                return null;

            nuint length;
            var text = LuaApi.lua_tolstring(thread, -1, &length);
            return text is null ? $"{file.Name}: cannot be compiled" : Encoding.UTF8.GetString(text, (int)length);
        }
        finally
        {
            LuaApi.lua_close(thread);
        }
    }
}
