-- The list of the player's heroes.

local Clicks = require "Common.Clicks"
local Flow = require "Game.Flow"
local Page = require "Common.Page"

local PAGE = "ui_page_heroes"

local controller = Page.controller(PAGE)

local function open(hero)
    Page.show("ui_page_hero", { hero = hero.id })
end

function controller.Awake(nodes)
    Clicks.on(nodes, "btn_back", function()
        Flow.showCamp(true)
        Page.close(PAGE)
    end)
end

Page.follow(controller, function() Page.viewOf(PAGE).showHeroes(open) end)
