local Clicks = require "Common.Clicks"
local Page = require "Common.Page"

local controller = Page.controller("gallery_lantern")

local count = 0

function controller.Awake(nodes)
    Clicks.on(nodes, "btn_light", function()
        count = count + 1
        controller.OnRefreshImpl()
    end)
end

function controller.OnRefreshImpl()
    Page.viewOf("gallery_lantern").showCount(count)
end
