-- The film, the first time, and then the preloading. The camp follows once the game server has answered too.

local Account = require "Model.Account"
local Clicks = require "Common.Clicks"
local Flow = require "Game.Flow"
local Page = require "Common.Page"
local Preload = require "Game.Preload"

local PAGE = "ui_page_intro"
local FILM_SEEN = "FilmSeen"

local controller = Page.controller(PAGE)
local loaded = false

local function load()
    LocalSave.Set(FILM_SEEN, "1")
    Page.viewOf(PAGE).showLoading()
    Preload.start(function() loaded = true end)
end

function controller.Awake(nodes)
    Clicks.on(nodes, "btn_skip", load)
end

function controller.Start()
    -- The main scene shows the title until this page covers it, and would go on drawing it behind the game.
    local title = TransformEx.Find("Backdrop", "title")
    if title then
        title.Object.Active = false
    end

    if LocalSave.HasKey(FILM_SEEN) then
        load()
    else
        Page.viewOf(PAGE).playFilm(load)
    end
end

function controller.OnUpdate()
    if loaded and Account.player then
        loaded = false
        Page.close(PAGE, Flow.home)
    end
end
