std = "luajit"
max_line_length = 120
include_files = { "**/*.lua", ".luacheckrc" }
exclude_files = { "artifacts" }

-- A method need not use its receiver.
self = false

-- A manager whose properties scripts set.
local settable = { other_fields = true, read_only = false }

files["content/scripts"] = {
    -- What the host calls by name. Pages get their modules from Common/Page.lua.
    globals = { "CsCallLuaBtnClick", "EventDispatcherHelper", "Main", "Network", "XGame" },

    -- What the host provides.
    read_globals = {
        "beat", "each", "isalive", "routine",
        "Color", "Vector2", "Vector3",
        "ActorObject", "ArrayArmyManager", "Base", "BaseScrollList", "BattleDataInfo", "BattleType",
        "C2LuaDelege", "CampType", "CaptureText", "Card", "CardState", "CharacterCheck", "DownloadManager",
        "DropControl", "DropItem", "EventParam", "EventTriggerCsListener", "Fly", "FollowTarget",
        "GameSceneManager", "GameUtil", "HeroPlayer", "ItemData", "LanguageManager", "LanguageType", "Launch",
        "LoadingSystemManager", "LocalSave", "LuaUtil", "Manager", "MyInputField", "MyScrollList", "NormalScrollList",
        "PoolGet", "Protocal", "ReConType", "RedLinkItem", "RoleAttrType", "RoleBaseData", "RoleManager", "RotateList",
        "SdkManager", "SimulateManager", "SpriteNumber", "TeamData", "TransformEx", "TweenUtil", "UIEvent", "UIGoTable",
        "UIHandler", "UIProgress", "UIRedPoint", "UITimer", "VideoPlay", "WearInfo", "Reconnection",
        BattleManager = settable, DropManager = settable, XUIManager = settable,
        Engine = settable, Marrowkit = settable,
    },
}

files["content/scripts/Gallery"] = {
    -- A loop scroller finds its fill function by a global name.
    globals = { "GalleryLoops" },

    -- What the gallery's scene binds besides.
    read_globals = {
        "ChatList", "GRender", "LoopScrollerView", "LoopScrollerViewLua", "UI3DEffect", "UI3DEffectManager",
        "UI3DRenderTexture",
    },
}

files["content/scripts/DevTest"] = { read_globals = { "Inputtest", "Test" } }
