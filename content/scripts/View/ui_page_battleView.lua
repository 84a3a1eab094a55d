local HeroCard = require "Common.HeroCard"
local Nodes = require "Common.Nodes"
local Teams = require "Model.Teams"

local view = require("Common.Page").view("ui_page_battle")

local FALLEN_ALPHA = 0.4
local ACTIVE, ULTIMATE = 1, 1 -- a skill's type and sub-type

local slots, shownSeconds = {}, nil

local function share(fighter, current, most)
    return fighter:GetAttr(current) / math.max(fighter:GetAttr(most), 1)
end

local function ultimateOf(fighter)
    for _, skill in each(fighter.skills) do
        if skill.SkillType == ACTIVE and skill.SubType == ULTIMATE then
            return skill
        end
    end
end

local function seat(slot, fighter)
    slot.fighter, slot.hasUltimate = fighter, ultimateOf(fighter) ~= nil
    slot.object.Active = true
    local forged = fighter.ExclusiveEquip ~= nil and fighter.ExclusiveEquip.Lv >= 0
    HeroCard.fill(slot.card, {
        row = fighter.Cid, quality = fighter.Quality, level = fighter:GetAttr(RoleAttrType.Lv), forged = forged,
    })
end

--- Makes a portrait for each slot. A tap on one whose rage is full calls onUltimate(fighter, skill).
function view.makePortraits(onUltimate)
    for number = 1, Teams.SLOTS do
        slots[number] = {}
    end
    Nodes.list(view.nodes.trans_heroes, slots, function(node, slot)
        slot.object, slot.card, slot.ready = node.Object, node:Find("card"), node:Find("ready").Object
        slot.group = node:Get(Engine.CanvasGroup)
        slot.health = node:Find("bars/health"):Get(Engine.Image)
        slot.rage = node:Find("bars/rage"):Get(Engine.Image)
        slot.object.Active = false
        Nodes.onClick(node, function()
            if slot.ready.Active then
                onUltimate(slot.fighter, ultimateOf(slot.fighter))
            end
        end)
    end)
end

--- Empties the portraits, for a round that brings another team.
function view.clearPortraits()
    for _, slot in ipairs(slots) do
        slot.fighter, slot.object.Active = nil, false
    end
end

--- Follows the five slots of the player's side. A hero who has fallen stays, dimmed, until another takes the slot.
function view.showTeam(team)
    for number, slot in ipairs(slots) do
        local fighter = team[number - 1]
        if fighter and fighter ~= slot.fighter then
            seat(slot, fighter)
        end
        local stands = fighter ~= nil and not fighter.IsDie
        local rage = stands and slot.hasUltimate and share(fighter, RoleAttrType.CurrentRage, RoleAttrType.MaxRage) or 0
        slot.health.Fill = stands and share(fighter, RoleAttrType.CurrentHP, RoleAttrType.MaxHP) or 0
        slot.rage.Fill, slot.ready.Active, slot.group.Alpha = rage, rage >= 1, stands and 1 or FALLEN_ALPHA
    end
end

function view.showTime(secondsLeft)
    local seconds = math.max(math.ceil(secondsLeft), 0)
    if seconds ~= shownSeconds then
        shownSeconds = seconds
        view.nodes.text_time.Value = ("%d:%02d"):format(math.floor(seconds / 60), seconds % 60)
    end
end

function view.light(button, isOn)
    view.nodes[button].Node:Find("lit").Object.Active = isOn
end
