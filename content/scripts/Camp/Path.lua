-- The chapter's path over the idle map: a label at each level's marker, and the way from one to the next.

local Account = require "Model.Account"
local Nodes = require "Common.Nodes"

local duplication = require "Table.duplication"

local Path = {}

local WALKED, AHEAD = 1, 3

local lastReached -- at the last visit, so that the way to a newly opened level can be seen to grow

local function markerOf(stage)
    return TransformEx.Find("ChapterList", duplication[stage.id].node)
end

local function take(name, parent)
    local window = XUIManager.Instance:GetBattleUI(name, false)
    LuaUtil.SetParent(window.Node, parent, true)
    return window
end

local function drawWay(parent, levels, reached)
    for number = 2, #levels do
        local isNew = number == reached and lastReached == reached - 1
        local line = take("ui_chapter_line", parent)
        local style = number <= reached and not isNew and WALKED or AHEAD
        line:SetData(markerOf(levels[number - 1]), style, markerOf(levels[number]))
        if isNew then
            line:ToNext()
        end
    end
end

--- Draws the path under one node, and lays a button of another over each level. A click calls onPick(number).
function Path.draw(parent, buttons, onPick)
    local levels, reached = Account.levels(), Account.reached()
    drawWay(parent, levels, reached)
    Nodes.list(buttons, levels, function(button, stage, number)
        local marker, label = markerOf(stage), take("ui_chapter_friend", parent)
        label:SetData(marker, duplication[stage.id].node_name, number <= Account.player.cleared and 1 or 0, 1)
        if number > reached then
            GameUtil.GrayscaleObject(label.Object)
        end
        button.AnchoredPosition = LuaUtil.WorldToScreenPoint(marker.Position)
        Nodes.onClick(button, function() onPick(number) end)
    end)
    lastReached = reached
end

return Path
