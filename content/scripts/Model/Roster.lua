-- Keeps the host's roster, line-ups and current level equal to the player that the game server has sent.

local Account = require "Model.Account"

local Roster = {}

local SLOTS = 5

-- The heroes as the host has them, by id. An update resets a fighter, which a reconnection in mid-battle must not.
local known = {}

-- The camp's team as its idle battle last took it, each hero with its looks; none before the first player.
local campTeam

local function exclusiveLevel(hero)
    return hero.forged and 0 or -1
end

--- What the host makes a fighter from. A foe has no id of its own, and is given one.
function Roster.record(hero, id)
    local record = RoleBaseData()
    record.heroId, record.heroUnid = id or hero.id, hero.row
    record.HGradeClass, record.HGradeInt = hero.quality, hero.level
    record.RoleAttrType = { hero.level }
    record.heroExclusiveLv = exclusiveLevel(hero)
    return record
end

--- The host's fighter for one of the player's heroes, which knows the attributes and the combat power.
function Roster.fighter(heroId)
    return RoleManager.Instance:GetHeroPlayer(heroId)
end

local function chapterTeam()
    return Account.player.line_ups[BattleType.Chapter].teams[1].slots
end

function Roster.isInTeam(heroId)
    for _, id in ipairs(chapterTeam()) do
        if id == heroId then
            return true
        end
    end
    return false
end

--- The combat power of the chapter's team.
function Roster.power()
    local power = 0
    for _, id in ipairs(chapterTeam()) do
        power = power + (id > 0 and Roster.fighter(id).Combat or 0)
    end
    return power
end

local function adoptHeroes(heroes)
    local newcomers = TeamData()
    for _, hero in ipairs(heroes) do
        local last = known[hero.id]
        if not last then
            newcomers:AddRole(Roster.record(hero))
        elseif last.level ~= hero.level or last.quality ~= hero.quality or last.forged ~= hero.forged then
            RoleManager.Instance:UpdateRoleInfo(hero.id, hero.quality, hero.level, exclusiveLevel(hero))
        end
        known[hero.id] = hero
    end
    -- Also without newcomers: this is where the idle battle's monsters get their level from.
    RoleManager.Instance:Init(newcomers)
end

local function adoptLineUp(battleType, teams)
    for number, team in ipairs(teams) do
        for slot, id in ipairs(team.slots) do
            BattleManager.Instance:InitFormation(battleType, (number - 1) * SLOTS + slot - 1, id)
        end
    end
end

local function campTeamOf(player)
    local heroes = {}
    for slot, id in ipairs(player.line_ups[BattleType.Chapter].teams[1].slots) do
        local forged = known[id] and known[id].forged
        heroes[slot] = id > 0 and ("%d%s"):format(id, forged and "+" or "") or "0"
    end
    return table.concat(heroes, " ")
end

--- Takes in the player. A change of the camp's team, or of how one of its heroes looks, is announced as "campTeam".
function Roster.adopt(player)
    adoptHeroes(player.heroes)
    for battleType, lineUp in pairs(player.line_ups) do
        adoptLineUp(battleType, lineUp.teams)
    end
    BattleManager.Instance.chapterId = Account.levels()[Account.reached()].id

    local team = campTeamOf(player)
    local changed = campTeam and team ~= campTeam
    campTeam = team
    if changed then
        EventDispatcherHelper.Notify("campTeam")
    end
end

--- For when the host has dropped its roster.
function Roster.forget()
    known, campTeam = {}, nil
end

return Roster
