-- All that moves: a figure, effects, the eases, the film, and sound.

local Clicks = require "Common.Clicks"
local Frame = require "Gallery.Frame"
local Nodes = require "Common.Nodes"

local Motion = {}

local EASES = { "Linear", "InOutSine", "OutQuart", "InOutBack", "OutElastic", "OutBounce" }
local FOREVER, RESTART, BACK_AND_FORTH, FULL_TURN = -1, 0, 1, 1
local LANE_LENGTH, HIT_SECONDS, FLASH_SECONDS = 124, 0.8, 0.3

local sound = Marrowkit.LuaHelper.GetSoundManager()
local nodes, sparks

local function knightActions(skeleton, renderer)
    local function loop(motion)
        return function() skeleton:Play(motion, true) end
    end
    local function once(motion)
        return function()
            skeleton:Play(motion, false)
            skeleton:PlayNext("Idle", true)
        end
    end
    local function changeSkin()
        skeleton:Wear(skeleton.Skin == "skin_weapon_2" and "skin_weapon_1" or "skin_weapon_2")
    end
    local function flash()
        TweenUtil.ToFloat(1, 0, FLASH_SECONDS, function(light) renderer.Flash = Color(1, 1, 1, light) end)
    end
    local function grey()
        renderer.Material = not renderer.Material and XUIManager.Instance.GrayscaleMat or nil
    end
    return {
        { "Idle 待机", loop("Idle") }, { "Move 移动", loop("Move") },
        { "Attack 攻击", once("Skill1") }, { "Slam 大招", once("Skill2") },
        { "Fall 倒地", function() skeleton:Play("Falldown", false) end }, { "Get up 起身", once("Getup") },
        { "Cheer 胜利", once("Victory") }, { "Skin 皮肤", changeSkin },
        { "Flash 闪白", flash }, { "Grey 置灰", grey },
    }
end

local function wireKnight()
    local knight = nodes.obj_knight
    for _, action in ipairs(knightActions(knight:Get(Engine.Skeleton), knight:Get(Engine.FigureRenderer))) do
        local button = Frame.copy(nodes.obj_motion)
        Nodes.write(button, "label", action[1])
        UIEvent.AddButtonClick(button.Object, action[2])
    end
end

local function wireSound()
    local musicIsOn = false
    Clicks.on(nodes, "btn_music", function()
        musicIsOn = not musicIsOn
        sound:PlayBacksound(musicIsOn and "music_marsh.audio" or "")
    end)
    Clicks.on(nodes, "btn_sound", function() sound:PlaySoundEffect("heavy_slam.audio") end)
end

-- The film gives the sound back when its object is switched off.
local function wireFilm()
    local film = nodes.obj_film:Get(VideoPlay)
    film.CallBack = function()
        nodes.obj_film.Active = false
        nodes.obj_film.Active = true
        nodes.obj_poster.Active = true
        Frame.say("The film has ended")
    end
    Clicks.on(nodes, "btn_film", function()
        nodes.obj_poster.Active = false
        film:Play()
    end)
end

local function blur()
    local blurred = XUIManager.Instance:LoadUI("gallery_blurred", true)
    Clicks.on(blurred, "btn_close", function() XUIManager.Instance:ReturnUI(blurred.gameObject) end)
end

local function keepGoing(tween, ease, loopKind)
    TweenUtil.SetID(TweenUtil.SetLoops(TweenUtil.SetEase(tween, Engine.Ease[ease]), FOREVER, loopKind), "gallery")
end

function Motion.open(page)
    nodes = page
    wireKnight()
    wireSound()
    wireFilm()
    Clicks.on(nodes, "btn_blur", blur)
    for _, ease in ipairs(EASES) do
        local lane = Frame.copy(nodes.obj_lane)
        lane.Name = ease
        Nodes.write(lane, "label", ease)
    end
end

function Motion.show()
    for _, ease in ipairs(EASES) do
        local knob = nodes.trans_lanes:Find(ease .. "/track/knob")
        knob.AnchoredPosition = Vector2(0, 0)
        keepGoing(TweenUtil.DOAnchorPos(knob, Vector2(LANE_LENGTH, 0), 1.5), ease, BACK_AND_FORTH)
    end
    nodes.trans_orbit.LocalAngles = Vector3(0, 0, 0)
    keepGoing(TweenUtil.DOLocalRotate(nodes.trans_orbit, Vector3(0, 0, 360), 1.2, FULL_TURN), "Linear", RESTART)

    sparks = routine.start(function()
        while true do
            routine.seconds(HIT_SECONDS)
            nodes.obj_hit.Active = false
            nodes.obj_hit.Active = true
        end
    end)
end

function Motion.hide()
    nodes.obj_poster.Active = true
    routine.stop(sparks)
    TweenUtil.KillTweenByID("gallery")
end

return Motion
