-- The news that updates bring. A file holds a title and a text in English, then both in Chinese, a line each.

local News = {}

-- The newest first: one comes with the background download, the other with the first update.
local FILES = { "news/mistfall.txt", "news/moonrise.txt" }

--- The title and the text of the newest item that has been installed, in the player's language; else nothing.
function News.latest()
    for _, name in ipairs(FILES) do
        local file = io.open(Marrowkit.UtilLua.DataPath .. name)
        if file then
            local title, text, chineseTitle, chineseText = file:read("*l", "*l", "*l", "*l")
            file:close()
            if LanguageManager.Instance.type == LanguageType.CN then
                return chineseTitle, chineseText
            end
            return title, text
        end
    end
end

return News
