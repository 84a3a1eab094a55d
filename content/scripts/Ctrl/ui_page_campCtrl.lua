-- The home screen, which lies over the idle battle.

local Account = require "Model.Account"
local Chest = require "Camp.Chest"
local Clicks = require "Common.Clicks"
local Flow = require "Game.Flow"
local Page = require "Common.Page"
local Path = require "Camp.Path"

local PAGE = "ui_page_camp"
local DOORS = { btn_modes = "ui_page_modes", btn_chat = "ui_page_chat", btn_settings = "ui_page_settings" }

local controller = Page.controller(PAGE)
local picked -- the number of the level in the panel

local function pick(number)
    picked = number
    Page.viewOf(PAGE).showLevel(number)
end

function controller.Awake(nodes)
    picked = Account.reached()
    Path.draw(nodes.trans_path, nodes.trans_stops, pick)
    Chest.catchDrops(nodes)

    Clicks.on(nodes, "btn_chest", Chest.claim)
    Clicks.on(nodes, "btn_earlier", function() pick(picked - 1) end)
    Clicks.on(nodes, "btn_later", function() pick(picked + 1) end)
    Clicks.on(nodes, "btn_battle", function() Flow.fight(Account.levels()[picked].id) end)
    Clicks.on(nodes, "btn_heroes", Flow.heroes)
    for key, page in pairs(DOORS) do
        Clicks.on(nodes, key, function() Page.show(page) end)
    end
end

Page.follow(controller, function()
    local view = Page.viewOf(PAGE)
    view.showPlayer()
    view.showLevel(picked)
    Chest.show(view.nodes)
end)
