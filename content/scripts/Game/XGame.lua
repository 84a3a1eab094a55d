-- What the host asks of the game as a whole. News that the screens deal with is passed on as a notification.

local Account = require "Model.Account"

XGame = {}

--- Loads a module afresh, even if it has been loaded before.
function XGame.RequireEx(path)
    package.loaded[path] = nil
    return require(path)
end

function XGame.DoFile(path)
    return dofile(path)
end

--- The host's managers are ready; the tables are still loading.
function XGame.OnInitOK(isDebug)
    XGame.isDebug = isDebug
    require("Game.Flow").listen()

    -- Reading the chat filter makes the host fetch it, in time for the first message.
    local _ = XUIManager.Instance.Patterns
end

local function showConnectPage(reason)
    Marrowkit.LuaHelper.GetNetManager():ShowConnectPage(reason)
end

-- Runs again whenever a lost connection has come back.
local function onGameServerLogin(login)
    XGame.login = login
    if login then
        -- Feedback and launch reports carry these.
        Marrowkit.AppConstLua.UserId, Marrowkit.AppConstLua.UserName = login.player.id, login.player.name
        Account.accept(login)
        EventDispatcherHelper.Notify("login", login)
    else
        showConnectPage(ReConType.ConnectError)
    end
end

local function takeDown()
    XGame.login, Account.player = nil, nil
    Network.Disconnect()
    EventDispatcherHelper.Notify("logout")
    XUIManager.Instance:ReturnAllUI()
    XUIManager.Instance:Clear()
end

--- The tables are loaded and the player may enter. The game server's answer follows as the notification "login".
function XGame.UILaunch()
    Network.On("Replaced", function() showConnectPage(ReConType.RepeatLogin) end)
    Network.Connect(onGameServerLogin)
    EventDispatcherHelper.Notify("launch")
end

--- In place of UILaunch, when the account system has something to say first.
function XGame.UINotice(title, text, status)
    EventDispatcherHelper.Notify("notice", title, text, status)
end

function XGame.PayCompleted(paid)
    EventDispatcherHelper.Notify("payment", paid)
end

--- The player has asked, on the reconnection page, to log in again.
function XGame.ReConnection()
    takeDown()
    Marrowkit.LuaHelper.GetNetManager():ReLogin("")
end

--- The player has logged out, and the login screen is back. To log out, call Flow.logOut.
function XGame.Logout()
    takeDown()
    EventDispatcherHelper.Notify("loggedOut")
end

--- The back key.
function XGame.Quit()
    EventDispatcherHelper.Notify("back")
end
