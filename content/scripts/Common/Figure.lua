-- A hero's model inside a window. The stage is an object that holds a raw image, and a camera with a "roleRoot".

local heroes = require "Table.hero"
local skills = require "Table.skill"
local subskills = require "Table.subskill"

local Figure = {}

local PICTURE_QUALITY = 2

local holder, looks

function Figure.remove()
    if isalive(holder) then
        RoleManager.Instance:DestroyHeroEntity(holder)
    end
    holder, looks = nil, nil
end

--- Stands the hero on the stage, unless it is there already as it now looks.
function Figure.show(stage, hero)
    local wanted = hero.row .. tostring(hero.forged)
    if wanted ~= looks or not isalive(holder) then
        Figure.remove()
        looks = wanted
        holder = RoleManager.Instance:CreateHeroEntity(
            heroes[hero.row].image, nil, Vector3(0, 0, 0), stage, PICTURE_QUALITY, true, hero.forged)
    end
end

function Figure.cheer()
    RoleManager.Instance:PlayAnim(holder, "Victory", false)
end

--- Plays the first cast of a skill; a passive has none.
function Figure.perform(skillId)
    local casts = (skills[skillId].subskill or {})[1]
    local cast = casts and casts[1]
    if not cast then
        return
    end
    -- A change of shape is cast as a fall, which without the beast that rises from it would look like a defeat.
    if (subskills[cast].cast_action or {})[1] == "Falldown" then
        RoleManager.Instance:PlayAnim(holder, "Skill2", false)
    else
        RoleManager.Instance:PlaySkillAnim(holder, cast, false)
    end
end

return Figure
