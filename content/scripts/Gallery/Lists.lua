-- The loop scrollers and the chat list.

local Clicks = require "Common.Clicks"
local Nodes = require "Common.Nodes"

local Lists = {}

local ENTRIES, HISTORY_PAGE = 500, 3
local LINES = { "The marsh is quiet. 沼泽很安静。", "Too quiet. 太安静了。", "Did you see that light? 你看到那道光了吗？" }

GalleryLoops = {}

function GalleryLoops.fill(index, item)
    Nodes.write(item.Node, "label", "No. " .. index + 1)
end

local function follow(scroller)
    scroller.Object:Get(Engine.ScrollView).Changed:Add(function(place) scroller:OnValueChange(place) end)
    return scroller
end

local function wireChat(nodes)
    local chat, oldest = nodes.obj_chat:Get(ChatList), 1 + 6 * HISTORY_PAGE
    chat.luaFuncContentOver = function()
        oldest = oldest - HISTORY_PAGE
        chat:AddHead(HISTORY_PAGE)
        chat:SetRecordState(oldest == 1)
    end
    chat:Init(5, function(item, index)
        local number = oldest + index
        Nodes.write(item.Node, "root/name", "Line " .. number)
        Nodes.write(item.Node, "root/text", LINES[number % #LINES + 1]:rep(number % 2 + 1, " "))
    end, false)
    Clicks.on(nodes, "btn_add", function() chat:AddLast() end)
end

function Lists.open(nodes)
    follow(nodes.obj_loop:Get(LoopScrollerView)):Init(ENTRIES, GalleryLoops.fill, true)
    follow(nodes.obj_looplua:Get(LoopScrollerViewLua)):InitLua(ENTRIES, "GalleryLoops.fill", true)
    wireChat(nodes)
end

return Lists
