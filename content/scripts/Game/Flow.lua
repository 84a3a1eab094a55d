-- Which screens follow which: from the launch through the intro to the camp, off to a fight and back, and out again.

local Clicks = require "Common.Clicks"
local Dialog = require "Common.Dialog"
local Page = require "Common.Page"
local Roster = require "Model.Roster"
local Sounds = require "Common.Sounds"
local Texts = require "Common.Texts"
local Toast = require "Common.Toast"

local Flow = {}

local CAMP = "ui_page_camp"
local HOME_PAGES = { "ui_page_hero", "ui_page_heroes", CAMP }

local onTrial -- the id of the hero whose page the player comes back to
local camp -- "shown" or "hidden" while the idle battle runs behind the home screens; none while a fight has the map

--- Shows or hides the camp with its idle battle, for a page that covers the whole screen.
function Flow.showCamp(shown)
    camp = camp and (shown and "shown" or "hidden")
    if shown then
        SimulateManager.Instance:Show()
        Page.show(CAMP)
    else
        XUIManager.Instance:HidePage(CAMP)
        SimulateManager.Instance:Hide()
    end
end

--- Goes to the camp, after the intro or a fight.
function Flow.home()
    GameSceneManager.Instance:SetScene("Home")
    Sounds.music("music_marsh")
    camp = "hidden"
    Flow.showCamp(true)
    if onTrial then
        Flow.heroes()
        Page.show("ui_page_hero", { hero = onTrial })
        onTrial = nil
    end
end

function Flow.heroes()
    Flow.showCamp(false)
    Page.show("ui_page_heroes")
end

--- Takes the home screens down, as a fight must before it opens its map.
function Flow.leave()
    Flow.showCamp(false)
    camp = nil
    for _, page in ipairs(HOME_PAGES) do
        Page.close(page)
    end
end

-- The idle battle takes its team only when it starts, so a new team starts it again, shown or hidden as it was.
local function onCampTeam()
    if not (camp and GameSceneManager.Instance.IsHome) then
        return
    end
    local idle = SimulateManager.Instance
    idle:Clear()
    RoleManager.Instance:ClearBattleRoles()
    idle:StartOpen()
    if camp == "shown" then
        idle:Show()
    end
end

function Flow.fight(stageId)
    require("Game.Fight").open(stageId)
end

function Flow.trial(hero)
    onTrial = hero.id
    require("Game.Fight").trial(hero)
end

--- Goes back to the login screen, by way of the SDK if the build has one.
function Flow.logOut()
    if Marrowkit.AppConstLua.AccessSdk then
        SdkManager.Instance:Logout()
    else
        GameSceneManager.Instance:SetScene("Login", XGame.Logout)
    end
end

-- Where the login screen logs in by itself at the start, it has no button of its own.
local function onLoggedOut()
    if Marrowkit.AppConstLua.AccessSdk and not XGame.isDebug then
        Clicks.on(XUIManager.Instance:LoadUI("ui_log_in", true), "btn_log_in", function(nodes)
            XUIManager.Instance:ReturnUI(nodes.gameObject)
            SdkManager.Instance:OnLogin()
        end)
    end
end

local function onLaunch()
    Page.show("ui_page_intro")
end

local function onNotice(title, text)
    XUIManager.Instance:LoadUI("ui_backdrop", true)
    Dialog.tell(title, text, Flow.logOut)
end

-- The reconnection page speaks for a lost connection.
local function onRefused(failure)
    if failure ~= "Disconnected" then
        Toast.show(Texts.refusal(failure))
    end
end

local function onLogout()
    onTrial, camp = nil, nil
    Sounds.music(nil)
    Marrowkit.LuaHelper.Dispose()
    Roster.forget()
end

-- The reconnection page covers everything, and has its own ways out.
local function onBack()
    local isReconnecting = Reconnection.instance and Reconnection.instance.State
    if not (isReconnecting or Dialog.dismiss() or Page.back()) then
        Dialog.ask(Texts.get(54041), Texts.get(54042), Engine.GameLoop.Quit)
    end
end

function Flow.listen()
    EventDispatcherHelper.Add("back", onBack)
    EventDispatcherHelper.Add("launch", onLaunch)
    EventDispatcherHelper.Add("notice", onNotice)
    EventDispatcherHelper.Add("player", Roster.adopt)
    EventDispatcherHelper.Add("refused", onRefused)
    EventDispatcherHelper.Add("logout", onLogout)
    EventDispatcherHelper.Add("campTeam", onCampTeam)
    EventDispatcherHelper.Add("loggedOut", onLoggedOut)
end

return Flow
