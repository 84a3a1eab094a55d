-- Turns the game server's stages and line-ups into what the host fights with.

local Account = require "Model.Account"
local Roster = require "Model.Roster"

local Teams = { SLOTS = 5 }

local FIRST_FOE_ID = 1000

--- The opposing teams or waves of a stage, each as a TeamData.
function Teams.foes(stage)
    local teams = {}
    for number, foes in ipairs(stage.foes) do
        teams[number] = TeamData()
        for slot, foe in ipairs(foes.slots) do
            if foe.row > 0 then
                local id = FIRST_FOE_ID * number + slot
                teams[number]:AddRole(Roster.record(foe, id))
                teams[number]:AddPos(slot - 1, id)
            end
        end
    end
    return teams
end

local function own(slots)
    local team = TeamData()
    for slot, id in ipairs(slots) do
        if id > 0 then
            team:AddRole(Roster.record(Account.hero(id)))
            team:AddPos(slot - 1, id)
        end
    end
    return team
end

--- The description of a battle between the player's saved line-up and a stage.
function Teams.battle(stage, seed)
    local battle = BattleDataInfo()
    battle.exeClass, battle.randIntSeed, battle.monArrayWaitTime = stage.type, seed, stage.intervals
    for _, team in ipairs(Account.player.line_ups[stage.type].teams) do
        battle:AddAtkTeam(own(team.slots))
    end
    for _, team in ipairs(Teams.foes(stage)) do
        battle:AddDefTeam(team)
    end
    return battle
end

--- The heroes of all the teams in the player's saved line-up for a stage.
function Teams.fielded(stage)
    local heroes = {}
    for _, team in ipairs(Account.player.line_ups[stage.type].teams) do
        for _, id in ipairs(team.slots) do
            heroes[#heroes + 1] = id > 0 and Account.hero(id) or nil
        end
    end
    return heroes
end

--- The teams as they stand on the line-up screen, in the form that the server keeps.
function Teams.arranged(count)
    local fighters, teams = ArrayArmyManager.Instance.AllAtkPlayers, {}
    for number = 1, count do
        teams[number] = { slots = {} }
        for slot = 1, Teams.SLOTS do
            local fighter = fighters[(number - 1) * Teams.SLOTS + slot - 1]
            teams[number].slots[slot] = fighter and fighter.Id or 0
        end
    end
    return teams
end

--- Whether every team has a hero in it, as the game server wants of a team that is to fight.
function Teams.isFull(teams)
    for _, team in ipairs(teams) do
        local fielded = false
        for _, id in ipairs(team.slots) do
            fielded = fielded or id > 0
        end
        if not fielded then
            return false
        end
    end
    return true
end

--- The combat power of five slots, some of which may be empty.
function Teams.power(fighters)
    local power = 0
    for slot = 0, Teams.SLOTS - 1 do
        power = power + (fighters[slot] and fighters[slot].Combat or 0)
    end
    return power
end

return Teams
