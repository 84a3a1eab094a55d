local Account = require "Model.Account"
local HeroCard = require "Common.HeroCard"
local Nodes = require "Common.Nodes"
local Teams = require "Model.Teams"
local Texts = require "Common.Texts"

local view = require("Common.Page").view("ui_page_lineup")

local SHARE_PER_PERCENT = 100

-- Every bonus of a halo is the same share, so the first speaks for all; the halos of several factions add up.
local function bonusText(fighters)
    local share = 0
    for _, bonuses in each(BattleManager.Instance:EnabledCampAttr(fighters)) do
        share = share + bonuses[0][2]
    end
    return share > 0 and Texts.get(53005, share / SHARE_PER_PERCENT) or Texts.get(53004)
end

--- Names the stage and gives each of its teams a tab. Choosing one calls onTeam(index from 0).
function view.showStage(stage, onTeam)
    view.nodes.text_stage.Value = Texts.get(stage.id)
    local numbers = {}
    for number = 1, stage.teams > 1 and stage.teams or 0 do
        numbers[number] = number
    end
    Nodes.list(view.nodes.trans_teams, numbers, function(tab, number)
        Nodes.write(tab, "label", Texts.get(53003, number))
        local toggle = tab:Get(Engine.Toggle)
        toggle.IsOn = number == 1
        toggle.Changed:Add(function(isOn)
            if isOn then
                onTeam(number - 1)
            end
        end)
    end)
end

--- Shows the powers of the two teams on the field, and who is on the bench. A click there calls onPick(hero).
function view.showTeam(hasManyTeams, onPick)
    local nodes, lineUp = view.nodes, ArrayArmyManager.Instance
    nodes.text_own.Value = Texts.number(Teams.power(lineUp.AtkPlayers))
    nodes.text_foes.Value = Texts.number(Teams.power(lineUp.DefPlayers))
    nodes.text_bonus.Value = bonusText(lineUp.AtkPlayers)
    Nodes.list(nodes.trans_heroes, Account.player.heroes, function(card, hero)
        local team = RoleManager.Instance:IsUpArray(hero.id)
        HeroCard.fill(card, hero)
        card:Find("chosen").Object.Active = team >= 0
        Nodes.write(card, "chosen/team", hasManyTeams and team + 1 or "")
        Nodes.onClick(card, function() onPick(hero) end)
    end)
end
