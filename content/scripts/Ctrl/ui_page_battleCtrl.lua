-- The controls of a running battle.

local Clicks = require "Common.Clicks"
local Fight = require "Game.Fight"
local Page = require "Common.Page"
local Texts = require "Common.Texts"

local PAGE = "ui_page_battle"
local DOUBLE_SPEED = 2

local controller = Page.controller(PAGE)
local battles = BattleManager.Instance
local shownWave

-- Each is remembered from one battle to the next.
local SWITCHES = {
    btn_auto = { key = "AutoSkill", apply = function(isOn) BattleManager.AutoSkill = isOn end },
    btn_speed = { key = "DoubleSpeed", apply = function(isOn) battles:SetSpeed(isOn and DOUBLE_SPEED or 1) end },
}

local function isOn(switch)
    return LocalSave.Get(switch.key) == "1"
end

local function applySwitches()
    for button, switch in pairs(SWITCHES) do
        switch.apply(isOn(switch))
        Page.viewOf(PAGE).light(button, isOn(switch))
    end
end

local function useUltimate(fighter, skill)
    if BattleManager.AutoFight and not fighter.UseBigskill then
        fighter:UseSkill(skill)
    end
end

local function pause(paused)
    battles:OnPause(paused)
    Page.viewOf(PAGE).nodes.obj_paused.Active = paused
end

local function currentWave()
    local hasWaves = Fight.stage and Fight.stage.type == BattleType.DeadRising
    return hasWaves and math.max(#Fight.stage.foes - #Fight.battle.playersDef, 1) or nil
end

local function heading()
    if not Fight.stage then
        return Texts.get(53015)
    elseif Fight.stage.type == BattleType.TeamArena then
        return Texts.get(53014, Fight.wins + Fight.losses + 1, Fight.wins, Fight.losses)
    elseif shownWave then
        return Texts.get(53019, shownWave, #Fight.stage.foes)
    end
    return Texts.get(Fight.stage.id)
end

-- The host gives -1 when a whole new team has come on.
local function onNewHero(slot)
    local view = Page.viewOf(PAGE)
    if slot < 0 and isalive(view.nodes.gameObject) then
        view.clearPortraits()
        view.nodes.text_stage.Value = heading()
    end
end

function controller.Awake(nodes)
    for button, switch in pairs(SWITCHES) do
        Clicks.on(nodes, button, function()
            LocalSave.Set(switch.key, isOn(switch) and "0" or "1")
            applySwitches()
        end)
    end
    Clicks.on(nodes, "btn_pause", function() pause(true) end)
    Clicks.on(nodes, "btn_resume", function() pause(false) end)
    Clicks.on(nodes, "btn_leave", function()
        pause(false)
        Fight.leave()
    end)

    Page.viewOf(PAGE).makePortraits(useUltimate)
    shownWave = currentWave()
    nodes.text_stage.Value = heading()
    battles:RegistUpdateHero(onNewHero)
    applySwitches()
end

function controller.OnUpdate()
    local view = Page.viewOf(PAGE)
    view.showTeam(RoleManager.Instance.CurrTeam)
    view.showTime(battles.PlayTimeCount)
    if currentWave() ~= shownWave then
        shownWave = currentWave()
        view.nodes.text_stage.Value = heading()
    end
end
