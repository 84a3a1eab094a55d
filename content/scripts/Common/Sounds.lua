-- Music and effects, by the names of their files in content/sounds.

local Sounds = {}

--- Changes the music; nil stops it.
function Sounds.music(name)
    Marrowkit.LuaHelper.GetSoundManager():PlayBacksound(name and name .. ".audio")
end

function Sounds.play(name)
    Marrowkit.LuaHelper.GetSoundManager():PlaySoundEffect(name .. ".audio")
end

return Sounds
