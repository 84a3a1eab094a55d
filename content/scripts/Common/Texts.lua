-- Texts from the table uitextjson, in the player's language.

local Texts = {}

local UNKNOWN_REFUSAL = 50101
local REFUSALS = { CannotAfford = 50102, AtTheLimit = 50103, Locked = 50104, EmptyTeam = 50105 }

--- The text with this id; any further values fill its %d and %s.
function Texts.get(id, ...)
    local text = LanguageManager.Instance:Get(tonumber(id)) -- the tables keep some ids as strings
    return select("#", ...) > 0 and text:format(...) or text
end

function Texts.level(level)
    return Texts.get(50004, level)
end

--- A whole number in groups of three digits.
function Texts.number(number)
    local backwards = ("%d"):format(number):reverse():gsub("%d%d%d", "%0,"):gsub(",$", "")
    return backwards:reverse()
end

--- Changes the language for good, and announces it as the notification "language".
function Texts.setLanguage(language)
    LocalSave.Set("Language", language)
    LanguageManager.Instance:SetLanguage(language)
    EventDispatcherHelper.Notify("language")
end

--- What to tell the player about a failure of a request.
function Texts.refusal(failure)
    return Texts.get(REFUSALS[failure] or UNKNOWN_REFUSAL)
end

return Texts
