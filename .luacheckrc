std = "luajit"
max_line_length = 120
include_files = { "**/*.lua", ".luacheckrc" }
exclude_files = { "artifacts" }

-- A method need not use its receiver.
self = false

files["content/scripts"] = {
    -- What the host calls by name. Pages get their modules from Common/Page.lua.
    globals = { "CsCallLuaBtnClick", "EventDispatcherHelper", "Main", "Network", "XGame" },

    -- What the host provides.
    read_globals = {
        "beat", "each", "isalive", "routine",
        "Color", "Engine", "Marrowkit", "Vector2", "Vector3",
        "ReConType",
        "EventParam", "GameSceneManager", "GameUtil", "LanguageManager", "Protocal", "UIEvent", "XUIManager",
    },
}
