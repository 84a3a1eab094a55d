local Account = require "Model.Account"
local HeroCard = require "Common.HeroCard"
local Items = require "Common.Items"
local Nodes = require "Common.Nodes"
local Texts = require "Common.Texts"

local view = require("Common.Page").view("ui_page_modes")

local DESCRIPTION = 100000 -- how far a stage's description lies after its name

local function kindsOfFoe(stage)
    local kinds, seen = {}, { [0] = true }
    for _, team in ipairs(stage.foes) do
        for _, foe in ipairs(team.slots) do
            if not seen[foe.row] then
                kinds[#kinds + 1], seen[foe.row] = foe, true
            end
        end
    end
    return kinds
end

--- Lists the stages. The button of one that is open calls onEnter(stage).
function view.showModes(stages, onEnter)
    Nodes.list(view.nodes.trans_modes, stages, function(node, stage)
        local isOpen, button = Account.player.cleared >= stage.needs, node:Find("enter")
        Nodes.write(node, "name", Texts.get(stage.id))
        Nodes.write(node, "about", Texts.get(stage.id + DESCRIPTION))
        Nodes.list(node:Find("foes"), kindsOfFoe(stage), HeroCard.fill)
        Nodes.list(node:Find("rewards"), stage.rewards, Items.fill)
        Nodes.write(button, "label", isOpen and Texts.get(51022) or Texts.get(53031, stage.needs))
        button:Get(Engine.Button).Interactable = isOpen
        Nodes.onClick(button, function() onEnter(stage) end)
    end)
end
