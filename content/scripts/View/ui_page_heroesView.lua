local Account = require "Model.Account"
local HeroCard = require "Common.HeroCard"
local Items = require "Common.Items"
local Nodes = require "Common.Nodes"
local Roster = require "Model.Roster"
local Texts = require "Common.Texts"

local view = require("Common.Page").view("ui_page_heroes")

local isFilled = false

local function fillRow(row, hero)
    HeroCard.fill(row:Find("card"), hero)
    Nodes.write(row, "name", Texts.get(hero.row))
    Nodes.write(row, "kind", HeroCard.kind(hero.row))
    Nodes.write(row, "power/count", Texts.number(Roster.fighter(hero.id).Combat))
    row:Find("team").Object.Active = Roster.isInTeam(hero.id)
    row:Find("news").Object.Active = Account.canLevelUp(hero) or Account.canForge(hero)
end

--- Lists the player's heroes. A click on one calls onPick(hero).
function view.showHeroes(onPick)
    local list, count = view.nodes.myscroll_heroes, #Account.player.heroes
    Items.fillPurse(view.nodes.trans_purse)
    if isFilled then
        return list:RefreshAllShowItem(count)
    end
    isFilled = true
    list:StartUpdataDragInfo(count, function(row, index)
        local hero = Account.player.heroes[index + 1]
        fillRow(row, hero)
        Nodes.onClick(row, function() onPick(hero) end)
    end)
end
