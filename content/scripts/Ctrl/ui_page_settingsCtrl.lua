local Clicks = require "Common.Clicks"
local Dialog = require "Common.Dialog"
local Download = require "Model.Download"
local Flow = require "Game.Flow"
local News = require "Model.News"
local Page = require "Common.Page"
local Settings = require "Model.Settings"
local Texts = require "Common.Texts"
local Toast = require "Common.Toast"

local PAGE = "ui_page_settings"
local SUGGESTION = 1 -- the kind of feedback

local controller = Page.controller(PAGE)

-- A download goes on after the page has been closed.
local function redraw()
    local view = Page.viewOf(PAGE)
    if isalive(view.nodes.gameObject) then
        view.showContent(Download.size, Download.share)
    end
end

local function download()
    Download.start(function() Toast.show(Texts.get(54034)) end)
end

local function offerChoice(toggles, current, choose)
    for value, toggle in pairs(toggles) do
        toggle.IsOn = value == current
    end
    for value, toggle in pairs(toggles) do
        toggle.Changed:Add(function(isOn)
            if isOn then
                choose(value)
            end
        end)
    end
end

local function sendFeedback(nodes)
    if nodes.input_feedback.Value:find("%S") then
        Marrowkit.LuaHelper.GetNetManager():Report(nodes.input_feedback.Value, SUGGESTION)
        nodes.input_feedback.Value = ""
        Toast.show(Texts.get(54022))
    end
end

function controller.Awake(nodes)
    offerChoice({ [LanguageType.CN] = nodes.toggle_chinese, [LanguageType.EN] = nodes.toggle_english },
        LanguageManager.Instance.type, Texts.setLanguage)
    offerChoice({ [40] = nodes.toggle_slow, [60] = nodes.toggle_fast },
        Marrowkit.UtilLua.GameFrameRate, Settings.setFrameRate)
    for key in pairs(Settings.switches) do
        local toggle = nodes["toggle_" .. key]
        toggle.IsOn = Settings.isOn(key)
        toggle.Changed:Add(function(isOn) Settings.switch(key, isOn) end)
    end

    Clicks.on(nodes, "btn_feedback", sendFeedback)
    Clicks.on(nodes, "btn_download", download)
    Clicks.on(nodes, "btn_news", function() Dialog.tell(News.latest()) end)
    Clicks.on(nodes, "btn_log_out", function() Dialog.ask(Texts.get(54036), Texts.get(54037), Flow.logOut) end)
    Clicks.on(nodes, "btn_close", function() Page.close(PAGE) end)
    Download.watch(redraw)
end

Page.follow(controller, redraw)
