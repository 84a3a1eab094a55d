-- Arranging the teams. The host moves the heroes on the field; this page adds the bench and starts the battle.

local Clicks = require "Common.Clicks"
local Fight = require "Game.Fight"
local HeroCard = require "Common.HeroCard"
local Page = require "Common.Page"
local Texts = require "Common.Texts"
local Toast = require "Common.Toast"

local PAGE = "ui_page_lineup"

local controller = Page.controller(PAGE)
local lineUp = ArrayArmyManager.Instance

local function pick(hero)
    local roles = RoleManager.Instance
    local team = roles:IsUpArray(hero.id)
    if team >= 0 and team ~= lineUp.HeroIndex then
        lineUp:ClearArrayPlayer(team, hero.id)
    end
    lineUp:CreatePlayerToArray(hero.id)
    if team < 0 and roles:IsUpArray(hero.id) < 0 then
        Toast.show(Texts.get(53006))
    end
end

local function redraw()
    Page.viewOf(PAGE).showTeam(Fight.stage.teams > 1, pick)
end

-- The host names a foe by its row, followed by its level in three digits.
local function describeFoe(code)
    local row, level = tonumber(code:sub(1, -4)), tonumber(code:sub(-3))
    Toast.show(("%s · %s · %s"):format(Texts.get(row), Texts.level(level), HeroCard.kind(row)))
end

function controller.Awake(nodes)
    Clicks.on(nodes, "btn_back", Fight.leave)
    Clicks.on(nodes, "btn_fight", function()
        nodes.btn_fight.Interactable = false
        Fight.begin(function() nodes.btn_fight.Interactable = true end)
    end)
end

function controller.OnEnable()
    lineUp:RegistHaloChange(redraw)
    lineUp:RegistDefClick(describeFoe)
    Page.viewOf(PAGE).showStage(Fight.stage, function(index) lineUp.HeroIndex = index end)
    redraw()
end

function controller.OnDisable()
    if isalive(lineUp) then
        lineUp:RegistHaloChange(nil)
    end
end
