-- One hero: the model, attributes and skills, and the ways to grow. Show it with { hero = id }.

local Account = require "Model.Account"
local Clicks = require "Common.Clicks"
local Dialog = require "Common.Dialog"
local Figure = require "Common.Figure"
local Flow = require "Game.Flow"
local Items = require "Common.Items"
local Page = require "Common.Page"
local Sounds = require "Common.Sounds"
local Texts = require "Common.Texts"
local Toast = require "Common.Toast"

local exclusives = require "Table.exclusive"
local heroes = require "Table.hero"

local PAGE = "ui_page_hero"

local controller = Page.controller(PAGE)
local heroId
local pickedSkill = 1

-- Its skills, then those that its forged equipment brings, as a set.
local function skillsOf(hero)
    local row = heroes[hero.row]
    local ids, forged = { row.ord_skill, unpack(row.skillArray) }, {}
    for _, id in ipairs(hero.forged and exclusives[row.equip_one].skill_start[1] or {}) do
        ids[#ids + 1], forged[id] = id, true
    end
    return ids, forged
end

local function redraw()
    local view, hero = Page.viewOf(PAGE), Account.hero(heroId)
    if not hero then
        return
    end
    view.showHero(hero)
    local ids, forged = skillsOf(hero)
    view.showSkills(ids, pickedSkill, function(number)
        pickedSkill = number
        redraw()
        Figure.perform(ids[number])
    end, forged)
end

local function turnTo(id)
    heroId, pickedSkill = id, 1
    redraw()
end

local function turnBy(step)
    local all = Account.player.heroes
    for number, hero in ipairs(all) do
        if hero.id == heroId then
            return turnTo(all[(number - 1 + step) % #all + 1].id)
        end
    end
end

-- The player may have left the page before the answer comes.
local function celebrate(reply)
    if reply and heroId then
        Sounds.play("level_up_chime")
        Page.viewOf(PAGE).celebrate()
    end
end

local function offerForging()
    Dialog.ask(Texts.get(52035), Texts.get(52036, Items.describe(Account.rules.forge_cost)), function()
        Account.forge(heroId, function(reply)
            celebrate(reply)
            if reply then
                Toast.show(Texts.get(52037))
            end
        end)
    end)
end

function controller.Awake(nodes)
    Clicks.on(nodes, "btn_back", function() Page.close(PAGE) end)
    Clicks.on(nodes, "btn_earlier", function() turnBy(-1) end)
    Clicks.on(nodes, "btn_later", function() turnBy(1) end)
    Clicks.on(nodes, "btn_level_up", function() Account.levelUp(heroId, celebrate) end)
    Clicks.on(nodes, "btn_forge", offerForging)
    Clicks.on(nodes, "btn_trial", function() Flow.trial(Account.hero(heroId)) end)
end

function controller.OnRefreshImpl(window)
    turnTo(window._paramData:Get("hero"))
end

function controller.OnCloseIng(closer)
    heroId = nil
    Figure.remove()
    closer:Call()
end

Page.follow(controller, redraw)
