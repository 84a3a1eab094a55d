-- The one channel that all players share.

local Account = require "Model.Account"
local Clicks = require "Common.Clicks"
local Page = require "Common.Page"

local PAGE = "ui_page_chat"

local controller = Page.controller(PAGE)
local lines -- oldest first; none while the page is not shown

local function onSaid(line)
    table.insert(lines, line)
    Page.viewOf(PAGE).showNewLine(lines)
end

local function fetchEarlier()
    local before = lines[1] and lines[1].number or 0
    Account.chatHistory(before, function(reply)
        if not (reply and lines) then
            return
        end
        for index = #reply.lines, 1, -1 do
            if not lines[1] or reply.lines[index].number < lines[1].number then
                table.insert(lines, 1, reply.lines[index])
            end
        end
        local view = Page.viewOf(PAGE)
        local show = before == 0 and view.showLines or view.showEarlierLines
        show(lines)
    end)
end

-- Also after a lost connection, during which lines may have been missed.
local function fetchLatest()
    lines = {}
    Page.viewOf(PAGE).showLines(lines)
    fetchEarlier()
end

function controller.Awake(nodes)
    local field = nodes.input_chat
    local function send()
        if field.Value:find("%S") then
            Account.say(field.Value)
        end
        field:Clear()
        field:BeginEditing()
    end

    field.Submitted:Add(send)
    Clicks.on(nodes, "btn_send", send)
    Clicks.on(nodes, "btn_earlier", fetchEarlier)
    Clicks.on(nodes, "btn_close", function() Page.close(PAGE) end)
    Page.viewOf(PAGE).showFaces(function(number)
        field:AddNodeFace(number)
        field:BeginEditing()
    end)
end

function controller.OnEnable()
    EventDispatcherHelper.Add("said", onSaid)
    EventDispatcherHelper.Add("login", fetchLatest)
    fetchLatest()
end

function controller.OnDisable()
    lines = nil
    EventDispatcherHelper.Remove("said", onSaid)
    EventDispatcherHelper.Remove("login", fetchLatest)
end
