-- Shows the dial and its reading.

local nodes = XUIManager.Instance:LoadUI("dev_dial", true)
local dial = nodes.obj_dial:Get(Test)

beat.add("late", function()
    nodes.text_reading.Value = ("%.1f"):format(dial.num)
end)
