-- Emoji in a typed line, the film, and things of the world inside images.

local Clicks = require "Common.Clicks"
local Frame = require "Gallery.Frame"
local Nodes = require "Common.Nodes"

local Media = {}

local FACES = 16
local LINES_KEPT = 3

local nodes, model

local function wireTyping()
    local field = nodes.input_chat
    for number = 1, FACES do
        local face = Frame.copy(nodes.obj_face)
        Nodes.write(face, "label", ("[bq%02d]"):format(number))
        face:Get(Engine.Button).Clicked:Add(function()
            field:AddNodeFace(number)
            field:BeginEditing()
        end)
    end

    local said = {}
    local function send()
        if field.Value == "" then
            return
        end
        said[#said + 1] = field.Value
        nodes.text_said.Value = table.concat(said, "\n", math.max(#said - LINES_KEPT + 1, 1))
        field:Clear()
    end
    Clicks.on(nodes, "btn_send", send)
    field.Submitted:Add(send)
end

local function showVolume()
    local volume = Marrowkit.LuaHelper.GetSoundManager().BackSoundVolume
    nodes.text_volume.Value = ("Music 音乐 %d%%"):format(volume * 100)
end

local function wireFilm()
    local film = nodes.obj_film:Get(VideoPlay)
    film.CallBack = function()
        nodes.toggle_film.IsOn = false
    end
    nodes.toggle_film.Changed:Add(function(isOn)
        nodes.obj_film.Active = isOn
        if isOn then
            film:Play()
        end
        showVolume()
    end)
end

function Media.open(pageNodes)
    nodes = pageNodes
    wireTyping()
    wireFilm()
end

function Media.show()
    Marrowkit.LuaHelper.GetSoundManager():PlayBacksound("music_marsh.audio")
    showVolume()

    model = LuaUtil.SyncGetToCache("hero_fox_duelist.prefab")
    LuaUtil.SetParent(model, nil, true)
    LuaUtil.SetLocalEulerAngles(model, 0, 90, 0)
    model.Active = true
    UI3DEffectManager.Instance:SetObj(nodes.rawimage_model, model.Node)
    UI3DEffectManager.Instance:SetEffect(nodes.rawimage_effect, "gallery_swarm.prefab")
end

function Media.hide()
    nodes.toggle_film.IsOn = false
    Marrowkit.LuaHelper.GetSoundManager():PlayBacksound(nil)
    nodes.rawimage_model:Get(UI3DRenderTexture):Clear()
    nodes.rawimage_effect:Get(UI3DEffect):Clear()
    model:Destroy()
end

return Media
