-- Fills the piece hero_card.

local Nodes = require "Common.Nodes"
local Texts = require "Common.Texts"

local camps = require "Table.camp"
local heroes = require "Table.hero"
local models = require "Table.model"
local monsters = require "Table.monster"
local qualities = require "Table.qualityshow"

local HeroCard = {}

local FACTION_COLORS = {
    Color(0.43, 0.73, 0.36), Color(0.95, 0.47, 0.25), Color(0.32, 0.66, 0.94), Color(0.94, 0.85, 0.54),
    Color(0.66, 0.45, 0.91),
}

--- The row of the hero or the monster table.
function HeroCard.row(id)
    return heroes[id] or monsters[id]
end

-- The skin that a hero with exclusive equipment wears once it is forged.
local FORGED_SKIN = "skin_weapon_2"

--- A name for how a fighter looks: its model's, and for a forged hero also its skin's.
function HeroCard.looks(id, forged)
    return models[HeroCard.row(id).image].rootModel:match("^[^.]+") .. (forged and "_" .. FORGED_SKIN or "")
end

--- The sprite of a fighter's face, which is named after its looks.
function HeroCard.portrait(id, forged)
    return "portraits/" .. HeroCard.looks(id, forged)
end

function HeroCard.factionIcon(id)
    return "camp_icon/" .. camps[HeroCard.row(id).camp].icon
end

function HeroCard.factionColor(id)
    return FACTION_COLORS[HeroCard.row(id).camp]
end

--- Such as "Briar · Melee".
function HeroCard.kind(id)
    local row = HeroCard.row(id)
    return Texts.get(camps[row.camp].name) .. " · " .. Texts.get(row.is_melee == 1 and 52001 or 52002)
end

--- Shows a hero or a foe as the game server describes it: by row, level and quality.
function HeroCard.fill(node, hero)
    node:Find("back"):Get(Engine.Image).Color = HeroCard.factionColor(hero.row)
    Nodes.paint(node, "face", HeroCard.portrait(hero.row, hero.forged))
    Nodes.paint(node, "frame", qualities[hero.quality].frame)
    Nodes.paint(node, "faction", HeroCard.factionIcon(hero.row))
    Nodes.write(node, "level", Texts.level(hero.level))
end

return HeroCard
