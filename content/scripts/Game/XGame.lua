-- What the host asks of the game as a whole. News that the screens deal with is passed on as a notification.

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

    -- Reading the chat filter makes the host fetch it, in time for the first message.
    local _ = XUIManager.Instance.Patterns
end

--- The tables are loaded and the player may enter.
function XGame.UILaunch()
    EventDispatcherHelper.Notify("launch")
end

--- In place of UILaunch, when the account system has something to say first.
function XGame.UINotice(title, text, status)
    EventDispatcherHelper.Notify("notice", title, text, status)
end

function XGame.PayCompleted(paid)
    EventDispatcherHelper.Notify("payment", paid)
end

--- The player has asked for another try on the reconnection page.
function XGame.ReConnection()
    EventDispatcherHelper.Notify("reconnect")
end

--- Takes every window down and goes back to the login screen.
function XGame.Logout()
    EventDispatcherHelper.Notify("logout")
    XUIManager.Instance:ReturnAllUI()
    XUIManager.Instance:Clear()
    GameSceneManager.Instance:SetScene("Login")
end

function XGame.Quit()
    Engine.GameLoop.Quit()
end
