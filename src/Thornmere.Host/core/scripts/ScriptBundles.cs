namespace Thornmere.Host.Core;

/// <summary>The bundles that scripts are shipped in, each under its path, such as "Logic/Network.lua".</summary>
public static class ScriptBundles
{
    public const string Folder = "lua";

    /// <summary>Where the package keeps the same scripts as plain files, for debug mode.</summary>
    public const string LooseFolder = "Script/LuaScripts";

    /// <summary>In the order in which they are loaded and searched.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "lua", "lua_math", "lua_system", "lua_system_reflection", "lua_braskengine",
        "lua_common", "lua_logic", "lua_misc", "lua_protobuf", "lua_3rd_cjson",
        "lua_3rd_luabitop", "lua_3rd_pbc", "lua_3rd_pblua", "lua_3rd_sproto", "lua_ctrl",
        "lua_game", "lua_table", "lua_model", "lua_model_data", "lua_astar",
    ];

    /// <summary>Where a bundle lies, relative to the data folder.</summary>
    public static string FileOf(string name) => $"{Folder}/{name}{AppConstLua.ExtName}";
}
