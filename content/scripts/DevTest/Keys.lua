-- The buttons of the input test scene, and the listener to its notification.

local Clicks = require "Common.Clicks"
require "EventDispatcherHelper"

local nodes = XUIManager.Instance:LoadUI("dev_buttons", true)
local keys = TransformEx.Find("Stage", "Keys"):Get(Inputtest)
local running = true

Clicks.on(nodes, "btn_strike", function()
    keys:TestAnim1()
end)
Clicks.on(nodes, "btn_transform", function()
    keys:StartRoutine(keys:TestAnim2())
end)
Clicks.on(nodes, "btn_pause", function()
    running = not running
    keys:OnPause(running)
end)

EventDispatcherHelper.Add("Game_District_Changeed", function(values)
    nodes.text_heard.Value = "The scripts heard of district " .. values[0]
end)
