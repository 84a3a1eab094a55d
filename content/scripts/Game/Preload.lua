-- What is loaded behind the intro's bar, so that nothing hitches when it first appears.

local Preload = {}

local ALWAYS = { "music_marsh.audio", "sound_click.audio", "ui_page_camp.ui", "ui_hud.ui", "ui_hurt.ui" }

-- The templates that the tables name.
local FIELDS = {
    model = { "rootModel" },
    subskill = { "bullet_image", "bullet_line", "cast_effect", "operative_image" },
    skilleffect = { "hit_image" },
}

function Preload.start(whenDone)
    local names = { unpack(ALWAYS) }
    for name, fields in pairs(FIELDS) do
        for _, row in pairs(require("Table." .. name)) do
            for _, field in ipairs(fields) do
                names[#names + 1] = row[field]
            end
        end
    end
    LoadingSystemManager.Instance:StartLoading(whenDone, unpack(names))
    LoadingSystemManager.Instance:StartLoading(true) -- five a frame
end

return Preload
