-- Texts from the table uitextjson, in the player's language.

local Texts = {}

local UNKNOWN_REFUSAL = 50101
local REFUSALS = { CannotAfford = 50102, AtTheLimit = 50103, Locked = 50104, EmptyTeam = 50105 }

--- The text with this id; any further values fill its %d and %s.
function Texts.get(id, ...)
    local text = LanguageManager.Instance:Get(id)
    return select("#", ...) > 0 and text:format(...) or text
end

function Texts.level(level)
    return Texts.get(50004, level)
end

--- What to tell the player about a failure of a request.
function Texts.refusal(failure)
    return Texts.get(REFUSALS[failure] or UNKNOWN_REFUSAL)
end

return Texts
