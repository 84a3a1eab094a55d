namespace Thornmere.Host.Core;

/// <summary>The folders and switches of the script layer.</summary>
public static class LuaConst
{
    public const string osDir = "Android";
    public const bool openLuaSocket = true;
    public const bool openLuaDebugger = false;

    public static string luaDir => $"{AppConstLua.FrameworkRoot}/Lua";

    /// <summary>For scripts that extend the binding itself.</summary>
    public static string bindingDir => $"{AppConstLua.FrameworkRoot}/Binding";

    public static string luaResDir => $"{Platform.Current.PersistentFolder}/{osDir}/Lua";

    public static string zbsDir => $"{luaResDir}/mobdebug/";
}
