-- From the line-up through a battle to its result, and back to the camp.

local Account = require "Model.Account"
local Flow = require "Game.Flow"
local Page = require "Common.Page"
local Sounds = require "Common.Sounds"
local Teams = require "Model.Teams"
local Texts = require "Common.Texts"
local Toast = require "Common.Toast"

local modes = require "Table.mapmodule"

local Fight = {
    stage = nil, -- what is being fought; none in a trial
    battle = nil, -- its description, from which the host takes each wave as it comes on
    wins = 0,
    losses = 0,
}

local LINE_UP, BATTLE, RESULT = "ui_page_lineup", "ui_page_battle", "ui_page_result"
local SECONDS_TO_RESULT = 1.2

local visit = 0 -- counts up on leaving, so that an answer which comes late finds that it is no longer wanted

local function whileHere(callback)
    local asked = visit
    return function(...)
        if visit == asked then
            callback(...)
        end
    end
end

local function closePages()
    visit = visit + 1
    for _, page in ipairs({ LINE_UP, BATTLE, RESULT }) do
        Page.close(page)
    end
end

local function showBattle(onRoundOver)
    Fight.wins, Fight.losses = 0, 0
    BattleManager.Instance:RegistAfterBattle(onRoundOver)
    Sounds.music("music_battle")
    Page.close(LINE_UP)
    Page.show(BATTLE)
end

local function showResult(won, rewards)
    Sounds.music(nil)
    Sounds.play(won and "victory" or "defeat")
    Page.close(BATTLE)
    Page.show(RESULT, { won = won, rewards = rewards })
end

local function settle(won)
    Account.endBattle(won, whileHere(function(reply)
        GameUtil.DelayCall(SECONDS_TO_RESULT, whileHere(function() showResult(won, reply and reply.rewards or {}) end))
    end))
end

-- The host takes the map and the starting rage from its current level, which follows the player's progress.
local function chooseLevel(stage)
    if stage.type == BattleType.Chapter then
        BattleManager.Instance.chapterId = stage.id
    end
end

local function onRoundOver(won)
    local tally = won and "wins" or "losses"
    Fight[tally] = Fight[tally] + 1
    if Fight[tally] == modes[Fight.stage.type].fun_settlement then
        settle(won)
    end
end

--- Opens the line-up for a stage, from the camp or from a result.
function Fight.open(stageId)
    closePages()
    Fight.stage = Account.stage(stageId)
    if not GameSceneManager.Instance.IsHome then
        GameSceneManager.Instance:SetScene("Home")
        Sounds.music("music_marsh")
    end
    Flow.leave()
    chooseLevel(Fight.stage)
    ArrayArmyManager.Instance:OpenArray(true, Fight.stage.type, Teams.foes(Fight.stage), 0)
    Page.show(LINE_UP)
end

-- The line-up as it stands, or none (and the player is told why) when the server would not let it fight.
local function arrangedToFight()
    local teams = Teams.arranged(Fight.stage.teams)
    if Teams.isFull(teams) then
        return teams
    end
    Toast.show(Texts.refusal("EmptyTeam"))
end

--- Saves the line-up and starts the battle; onRefused is called if it cannot fight or the server will not have it.
function Fight.begin(onRefused)
    local stage, teams = Fight.stage, arrangedToFight()
    if not teams then
        return onRefused()
    end
    local start = whileHere(function(reply)
        if not reply then
            return onRefused()
        end
        chooseLevel(stage)
        Fight.battle = Teams.battle(stage, reply.seed)
        BattleManager.Instance:EnterBattle(Fight.battle)
        showBattle(onRoundOver)
    end)
    Account.setLineUp(stage.type, teams, whileHere(function(reply)
        if not reply then
            return onRefused()
        end
        Account.startBattle(stage.id, start)
    end))
end

--- Lets a hero spar until the time is up or the player leaves.
function Fight.trial(hero)
    Fight.stage = nil
    Flow.leave()
    BattleManager.Instance:EnterBattle(hero.row, hero.quality, hero.level, hero.forged and 0 or -1)
    showBattle(Fight.leave)
end

--- Goes back to the camp from any of the three screens. A line-up that could not fight is not kept: the last one stays.
function Fight.leave()
    closePages()
    if GameSceneManager.Instance.IsHome then
        local teams = arrangedToFight()
        if teams then
            Account.setLineUp(Fight.stage.type, teams)
        end
        ArrayArmyManager.Instance:ReturnHome()
    end
    Flow.home()
end

EventDispatcherHelper.Add("logout", function() visit = visit + 1 end)

return Fight
