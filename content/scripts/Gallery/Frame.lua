-- The bars around the gallery's pages, and the turning of those pages.

local Nodes = require "Common.Nodes"

local Frame = {}

local nodes

--- Reports in the top bar what has just happened.
function Frame.say(words, ...)
    nodes.text_news.Value = words:format(...)
end

--- Shows a copy of a hidden object after its siblings, and gives the copy's node.
function Frame.copy(template)
    local copy = template:Copy(template.Node.Parent)
    copy.Active = true
    return copy.Node
end

local function show(page)
    nodes.text_title.Value = page.name .. " " .. page.chinese
    Frame.say("The Thornmere gallery 陈列室")
    if not page.nodes then
        page.nodes = XUIManager.Instance:LoadUI(page.window, true)
        page.module = require("Gallery." .. page.name)
        page.module.open(page.nodes)
    end
    page.nodes.gameObject.Active = true
    if page.module.show then
        page.module.show()
    end
end

local function hide(page)
    if page.module.hide then
        page.module.hide()
    end
    page.nodes.gameObject.Active = false
end

local function addTab(page)
    local tab = Frame.copy(nodes.obj_tab)
    tab.Name = page.name
    Nodes.write(tab, "label", page.name)
    Nodes.paint(tab, "icon", "icons/" .. page.icon)
    tab:Get(Engine.Toggle).Changed:Add(function(isOn)
        (isOn and show or hide)(page)
    end)
end

function Frame.open(pages)
    nodes = XUIManager.Instance:LoadUI("gallery_frame", true)
    for _, page in ipairs(pages) do
        addTab(page)
    end
    nodes.trans_tabs:Find(pages[1].name):Get(Engine.Toggle).IsOn = true
end

return Frame
