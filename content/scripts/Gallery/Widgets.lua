-- The host's everyday widgets.

local Clicks = require "Common.Clicks"
local Frame = require "Gallery.Frame"
local Nodes = require "Common.Nodes"

local Widgets = {}

local ENTRIES = 100000
local VERSE = "月光下的沼泽王国长满了荆棘，古老的树篱守护着通往深潭的小径，萤火在芦苇间明灭。"

local function wireLists(nodes)
    nodes.myscroll_long:StartUpdataDragInfo(ENTRIES, function(item, index)
        Nodes.write(item, "label", ("Entry %d 条目"):format(index + 1))
    end)
    Clicks.on(nodes, "btn_jump", function()
        local index = math.random(ENTRIES) - 1
        nodes.myscroll_long:Jump2SpercialIndex(ENTRIES, index)
        nodes.obj_number:Get(SpriteNumber).Value = index + 1
        Frame.say("Jumped to entry %d", index + 1)
    end)
    nodes.obj_short:Get(NormalScrollList):StartUpdataDragInfo(5, function() end)
end

local function wireReadouts(nodes)
    nodes.obj_bar:Get(UIProgress):TimeValue(540, 600)
    nodes.obj_timer:Get(UITimer):Init(0, 3661, 0, nil)
    nodes.obj_number:Get(SpriteNumber).Value = 1234567890
    nodes.obj_cut:Get(CaptureText):SetText(VERSE)
    Clicks.on(nodes, "btn_language", function()
        local language = LanguageManager.Instance
        language:SetLanguage(language.type == LanguageType.CN and LanguageType.EN or LanguageType.CN)
    end)
end

local function wirePlaythings(nodes)
    local card = nodes.btn_card:Get(Card)
    card:Set(CardState.Front)
    Clicks.on(nodes, "btn_card", function() card:PlayAnim(1, 0.15, nil) end)
    Clicks.on(nodes, "btn_star", function() Frame.say("Inside the star's outline") end)
    Clicks.on(nodes, "btn_purse", function()
        local coins = XUIManager.Instance:SyncLoadUIEffect("gallery_coins.prefab", nodes.gameObject, true)
        coins.Node:SetParent(nodes.transform)
        coins.Active = true
        coins:Get(Fly):Play(nodes.btn_purse.Node, 0)
    end)
end

local function film(nodes)
    local render = GRender.Create("Gallery camera", Vector3(500, 0, 0), Vector2(340, 340), nodes.rawimage_render)
    render.orthographicSize = 1.4
    local prop = XUIManager.Instance:SyncLoadUIEffect("gallery_prop.prefab", nil, true)
    prop.Node:SetParent(render.Node)
    prop.Node.LocalPosition = Vector3(0, -1.2, 0)
    prop.Active = true
    return render.Object
end

local cameras

function Widgets.open(nodes)
    wireLists(nodes)
    wireReadouts(nodes)
    wirePlaythings(nodes)
    cameras = film(nodes)
end

function Widgets.show()
    cameras.Active = true
end

function Widgets.hide()
    cameras.Active = false
end

return Widgets
