local Account = require "Model.Account"
local HeroCard = require "Common.HeroCard"
local Items = require "Common.Items"
local Nodes = require "Common.Nodes"
local Roster = require "Model.Roster"
local Texts = require "Common.Texts"

local duplication = require "Table.duplication"

local view = require("Common.Page").view("ui_page_camp")

local function anyHeroCanGrow()
    for _, hero in ipairs(Account.player.heroes) do
        if Account.canLevelUp(hero) or Account.canForge(hero) then
            return true
        end
    end
    return false
end

local function foesOf(stage)
    local foes = {}
    for _, foe in ipairs(stage.foes[1].slots) do
        foes[#foes + 1] = foe.row > 0 and foe or nil
    end
    return foes
end

function view.showPlayer()
    local nodes = view.nodes
    XUIManager.Instance:SetTexture(nodes.rawimage_head, Account.player.head_image)
    nodes.text_name.Value = Account.player.name
    nodes.text_power.Value = Texts.number(Roster.power())
    nodes.redpoint_heroes.Object.Active = anyHeroCanGrow()
    Items.fillPurse(nodes.trans_purse)
end

--- Shows the level with this number in the panel.
function view.showLevel(number)
    local nodes, levels, cleared = view.nodes, Account.levels(), Account.player.cleared
    local stage = levels[number]
    local level, isOpen = duplication[stage.id], cleared >= stage.needs
    nodes.text_level.Value = ("<color=#ffd262>%s</color>  %s"):format(level.node_name, Texts.get(level.name))
    nodes.trans_picked.Position = nodes.trans_stops:Child(number - 1).Position
    nodes.btn_earlier.Object.Active = number > 1
    nodes.btn_later.Object.Active = number < #levels
    nodes.btn_battle.Interactable = isOpen
    Nodes.write(nodes.btn_battle.Node, "label", Texts.get(number <= cleared and 51023 or isOpen and 51022 or 51024))
    Nodes.list(nodes.trans_foes, foesOf(stage), function(slot, foe) HeroCard.fill(slot:Find("card"), foe) end)
    Nodes.list(nodes.trans_rewards, stage.rewards, Items.fill)
end
