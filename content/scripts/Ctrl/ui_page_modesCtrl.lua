-- The battles outside the chapter.

local Account = require "Model.Account"
local Clicks = require "Common.Clicks"
local Flow = require "Game.Flow"
local Page = require "Common.Page"

local PAGE = "ui_page_modes"

local controller = Page.controller(PAGE)

local function enter(stage)
    Page.close(PAGE)
    Flow.fight(stage.id)
end

function controller.Awake(nodes)
    Clicks.on(nodes, "btn_close", function() Page.close(PAGE) end)
end

Page.follow(controller, function()
    local stages = {}
    for _, stage in ipairs(Account.rules.stages) do
        if stage.type ~= BattleType.Chapter then
            stages[#stages + 1] = stage
        end
    end
    Page.viewOf(PAGE).showModes(stages, enter)
end)
