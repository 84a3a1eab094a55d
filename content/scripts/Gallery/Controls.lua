-- The engine's controls, each wired to something that shows its effect.

local Clicks = require "Common.Clicks"
local Frame = require "Gallery.Frame"
local Nodes = require "Common.Nodes"

local Controls = {}

local PLACES = {
    "Reed Ford 芦苇渡口", "Sunken Path 沉径", "Frog Hollow 蛙谷", "Wisp Fen 鬼火沼", "Old Hedge 古篱",
    "Lily Pool 睡莲潭", "Peat Fires 泥炭火", "Moon Gate 月门", "Bat Tower 蝠塔", "Briar Throne 王座",
}
local WIDEST_GAP = 20

local function wireButtons(nodes)
    for _, kind in ipairs({ "main", "second", "danger", "round" }) do
        local clicks = 0
        Clicks.on(nodes, "btn_" .. kind, function()
            clicks = clicks + 1
            Frame.say("The %s button: click %d", kind, clicks)
        end)
    end
end

local function wireToggles(nodes)
    nodes.toggle_allow.Changed:Add(function(isOn)
        nodes.btn_danger.Interactable = isOn
    end)
    nodes.toggle_grey.Changed:Add(function(isOn)
        (isOn and GameUtil.GrayscaleObject or GameUtil.NormalObject)(nodes.obj_images)
    end)
    for side, alignment in pairs({ left = "TopLeft", centre = "Top", right = "TopRight" }) do
        nodes["toggle_" .. side].Changed:Add(function(isOn)
            if isOn then
                nodes.text_verse.Alignment = alignment
            end
        end)
    end
end

local function wireSlider(nodes)
    local function apply(share)
        local gap = share * WIDEST_GAP
        nodes.image_filled.Fill, nodes.image_radial.Fill = share, share
        nodes.obj_row:Get(Engine.HorizontalLayout).Spacing = gap
        nodes.obj_column:Get(Engine.VerticalLayout).Spacing = gap
        nodes.obj_grid:Get(Engine.GridLayout).Spacing = Vector2(gap * 0.8, gap)
    end
    apply(nodes.slider_share.Value)
    nodes.slider_share.Changed:Add(function(share)
        apply(share)
        Frame.say("Fills and gaps at %.0f%%", share * 100)
    end)
end

local function wireChoices(nodes)
    nodes.input_name.Changed:Add(function(name)
        nodes.text_fitted.Value = name
    end)
    nodes.input_name.Submitted:Add(function(name)
        Frame.say("Well met, %s", name)
    end)

    local factions = nodes.obj_faction:Get(Engine.Dropdown)
    factions.Changed:Add(function(index)
        Frame.say("Sworn to %s", factions.Options[index])
    end)
end

local function listPlaces(nodes)
    for _, place in ipairs(PLACES) do
        local row = Frame.copy(nodes.obj_place)
        Nodes.write(row, "label", place)
        UIEvent.AddButtonClick(row.Object, function() Frame.say("Off to %s", place) end)
    end
end

function Controls.open(nodes)
    wireButtons(nodes)
    wireToggles(nodes)
    wireSlider(nodes)
    wireChoices(nodes)
    listPlaces(nodes)
end

return Controls
