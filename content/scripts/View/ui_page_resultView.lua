local HeroCard = require "Common.HeroCard"
local Items = require "Common.Items"
local Nodes = require "Common.Nodes"
local Sounds = require "Common.Sounds"
local Texts = require "Common.Texts"

local view = require("Common.Page").view("ui_page_result")

local TURN_SECONDS, CARDS_ACROSS = 0.14, 5
local GOLD, GLOOM = Color(1, 0.82, 0.38, 0.8), Color(0.45, 0.55, 0.75, 0.35)

function view.showOutcome(won, words)
    local nodes = view.nodes
    Nodes.write(nodes.trans_title, "label", Texts.get(won and 53021 or 53022))
    nodes.image_rays.Color = won and GOLD or GLOOM
    nodes.obj_mourner.Active = not won
    nodes.text_words.Value = words
    if not won then
        GameUtil.GrayscaleImage(nodes.image_emblem, 1)
    end
end

--- Lays the first of the heroes who went in on the ground, as they looked.
function view.showFallen(heroes)
    local fallen, mourner = heroes[1] and HeroCard.looks(heroes[1].row, heroes[1].forged), view.nodes.obj_mourner.Node
    for index = 0, mourner.ChildCount - 1 do
        local figure = mourner:Child(index)
        figure.Object.Active = figure.Name == fallen
    end
end

--- Names the stage and shows the heroes who went into it.
function view.showParty(stage, heroes)
    view.nodes.text_stage.Value = Texts.get(stage.id)
    Nodes.list(view.nodes.trans_team, heroes, HeroCard.fill)
    view.nodes.trans_team.LocalScale = Vector3(1, 1, 1) * math.min(1, CARDS_ACROSS / #heroes)
end

--- Deals a card for each reward, face down. A tap turns it, and turning the last calls onAllTurned.
function view.showRewards(rewards, onAllTurned)
    local faceDown = #rewards
    Nodes.list(view.nodes.trans_cards, rewards, function(node, item)
        local card = node:Get(Card)
        Items.fill(node:Find("prize"), item)
        card:Set(CardState.Front)
        Nodes.onClick(node, function()
            node:Get(Engine.Button).Interactable = false
            Sounds.play("card_turn")
            card:PlayAnim(1, TURN_SECONDS)
            faceDown = faceDown - 1
            if faceDown == 0 then
                onAllTurned()
            end
        end)
    end)
end

--- Labels the main button, or with no words hides it.
function view.offer(words)
    view.nodes.btn_again.Object.Active = words ~= nil
    Nodes.write(view.nodes.btn_again.Node, "label", words or "")
end
