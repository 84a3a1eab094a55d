local Account = require "Model.Account"
local Figure = require "Common.Figure"
local HeroCard = require "Common.HeroCard"
local Items = require "Common.Items"
local Nodes = require "Common.Nodes"
local Roster = require "Model.Roster"
local Texts = require "Common.Texts"

local skills = require "Table.skill"

local view = require("Common.Page").view("ui_page_hero")

local DESCRIPTION, STORY = 100000, 500000 -- from a skill's or a hero's id to that of the text
local ACTIVE = 1 -- a skill's type
local ACTIVE_KINDS, PASSIVE = { [0] = 52021, 52022, 52024 }, 52023 -- the texts of the tabs, by sub_type
local FORGED = 52025 -- the tab of a skill that the exclusive equipment brings, which would be a second "Passive"
local STARS = { 1, 2, 3, 4, 5 }
local ENOUGH, LACKING = Color(0.99, 0.94, 0.8), Color(0.96, 0.49, 0.41)

-- A hero fights with whichever of its two attacks is the greater.
local ATTRIBUTES = {
    { name = 52011, icon = "icons/heart", RoleAttrType.MaxHP },
    { name = 52012, icon = "icons/swords", RoleAttrType.PAtk, RoleAttrType.MAtk },
    { name = 52013, icon = "items/shield", RoleAttrType.PDef },
    { name = 52014, icon = "items/scroll", RoleAttrType.MDef },
}

local function showAttributes(fighter)
    view.nodes.text_power.Value = Texts.number(fighter.Combat)
    Nodes.list(view.nodes.trans_attributes, ATTRIBUTES, function(node, attribute)
        local value = 0
        for _, kind in ipairs(attribute) do
            value = math.max(value, fighter:GetFixedAttr(kind))
        end
        Nodes.paint(node, "icon", attribute.icon)
        Nodes.write(node, "name", Texts.get(attribute.name))
        Nodes.write(node, "value", Texts.number(value))
    end)
end

local function showGrowth(hero)
    local nodes, mayRise = view.nodes, hero.level < Account.rules.top_level
    nodes.text_level.Value = Texts.level(hero.level)
    nodes.btn_level_up.Interactable = mayRise
    Nodes.write(nodes.btn_level_up.Node, "label", Texts.get(mayRise and 52031 or 52032))
    Nodes.list(nodes.trans_cost, mayRise and Account.levelCost(hero) or {}, function(node, item)
        Items.fill(node, item)
        node:Find("count"):Get(Engine.Text).Color = Account.canAfford({ item }) and ENOUGH or LACKING
    end)
    nodes.redpoint_level_up.Object.Active = Account.canLevelUp(hero)
    nodes.btn_forge.Object.Active = Account.isForgeable(hero)
    nodes.redpoint_forge.Object.Active = Account.canForge(hero)
end

function view.showHero(hero)
    local nodes, glow = view.nodes, HeroCard.factionColor(hero.row)
    Items.fillPurse(nodes.trans_purse)
    Nodes.write(nodes.trans_title, "label", Texts.get(hero.row))
    GameUtil.SetImage(nodes.image_faction, HeroCard.factionIcon(hero.row))
    nodes.text_kind.Value = HeroCard.kind(hero.row)
    nodes.text_story.Value = Texts.get(hero.row + STORY)
    nodes.image_glow.Color = Color(glow.r, glow.g, glow.b, 0.55)
    Nodes.list(nodes.trans_stars, STARS, function(star, number)
        Nodes.paint(star, "icon", number <= hero.quality and "ui/star" or "ui/star_empty")
    end)
    Figure.show(nodes.obj_stage, hero)
    showAttributes(Roster.fighter(hero.id))
    showGrowth(hero)
end

local function kindOf(skill)
    return skill.type == ACTIVE and ACTIVE_KINDS[skill.sub_type] or PASSIVE
end

--- Shows a tab for each skill, and describes the one with the picked number. A click calls onPick(number).
--- The ids from the forged set come with the exclusive equipment.
function view.showSkills(ids, picked, onPick, forged)
    Nodes.list(view.nodes.trans_skills, ids, function(tab, id, number)
        local label = Texts.get(forged[id] and FORGED or kindOf(skills[id]))
        tab:Find("on").Object.Active = number == picked
        Nodes.write(tab, "label", label)
        Nodes.write(tab, "on/label", label)
        Nodes.onClick(tab, function() onPick(number) end)
    end)
    view.nodes.text_skill.Value = Texts.get(ids[picked])
    view.nodes.text_description.Value = Texts.get(ids[picked] + DESCRIPTION)
end

function view.celebrate()
    -- The sparks play whenever they are switched on.
    view.nodes.obj_sparks.Active = false
    view.nodes.obj_sparks.Active = true
    LuaUtil.DOScale(view.nodes.text_power.Object, 1.3, 1, 0.12, 2)
    Figure.cheer()
end
