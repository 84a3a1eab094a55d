-- The conversation with the game server. Messages go by their names in protocol/game.proto.
--
--     Network.Connect(function(login, failure) print(login and login.player.name) end)
--     Network.Request("Heartbeat", {}, function(reply, failure) end)
--     Network.On("Replaced", function(push) end)
--
-- An answer is a reply, or nil and a failure: the name of a FailureCode, "Disconnected", "Unreadable" (the reply did
-- not decode), "TimedOut" (the login had no answer in time) or "Dropped" (each connection ended before the login's
-- answer).

local cjson = require "cjson"
local pb = require "pb"

local AppConst = Marrowkit.AppConstLua
local RETRY_SECONDS = 2
local LOGIN_PATIENCE = 10 -- seconds; a login that a server has not answered by then is not coming
local LOGIN_ATTEMPTS = 3 -- connections in a row that end while the login waits, before it is given up

pb.load(require "Protobuf.game")

local function names_of(enum)
    local names = {}
    for name, number in pairs(enum) do
        names[number] = name
    end
    return names
end

local ids = pb.enum("game.MessageId")
local messageNames, failureNames = names_of(ids), names_of(pb.enum("game.FailureCode"))

local manager
local onLogin -- set for as long as the game wants to be connected
local online = false
local droppedLogins = 0
local timer -- the routine that sends heartbeats, or waits to reconnect
local unsent, unanswered = {}, {} -- requests, oldest first
local listeners = {} -- by the name of a push

Network = {}

local function setTimer(body)
    if timer then
        routine.stop(timer)
    end
    timer = body and routine.start(body)
end

local function newRequest(name, message, onAnswer)
    local frame = Marrowkit.ByteBuffer()
    frame:WriteMessage(ids[name], pb.encode("game." .. name .. "Request", message or {}))
    return { name = name, frame = frame, onAnswer = onAnswer or function() end }
end

-- The host turns a frame down while another with its id is being written, so this is tried again in every frame.
local function sendWaiting()
    while online and unsent[1] and manager:SendMessage(unsent[1].frame) do
        table.insert(unanswered, table.remove(unsent, 1))
    end
end

local function fail(requests)
    for _, request in ipairs(requests) do
        request.onAnswer(nil, "Disconnected")
    end
end

-- Whether the server acted on an unanswered request is unknown, so it is never sent twice.
local function goOffline()
    local lost = unanswered
    online, unanswered = false, {}
    setTimer(nil)
    manager.messageQueue:Clear()
    fail(lost)
end

local function reconnect()
    goOffline()
    manager:SendConnect()
end

-- Silence is timed by the wall clock, since game time can run much faster than any server.
local function keepAlive()
    local askedAt
    while true do
        routine.seconds(AppConst.HeartInterval)
        if not askedAt then
            askedAt = os.time()
            Network.Request("Heartbeat", {}, function() askedAt = nil end)
        elseif os.time() - askedAt >= AppConst.HeartInterval then
            return reconnect()
        end
    end
end

-- A server may answer with a message that decodes, yet holds nothing to play with.
local function onLoginAnswer(reply, failure)
    local notify = onLogin
    if reply and not (reply.player and reply.rules) then
        reply, failure = nil, "Unreadable"
    end
    if not notify or failure == "Disconnected" then
        return
    end
    droppedLogins = 0
    if reply then
        online = true
        setTimer(keepAlive)
    else
        Network.Disconnect()
    end
    notify(reply, failure)
end

-- Silence, a frame cut short or one that never ends all look alike from here. Timed by the wall clock, as above.
local function awaitLogin(request)
    local askedAt = os.time()
    repeat
        routine.seconds(1)
    until os.time() - askedAt >= LOGIN_PATIENCE
    if unanswered[1] == request then
        table.remove(unanswered, 1).onAnswer(nil, "TimedOut")
    end
end

local function logIn()
    local request = newRequest("Login", { token = cjson.decode(AppConst.Token).token }, onLoginAnswer)
    table.insert(unanswered, request)
    manager:SendMessage(request.frame)
    setTimer(function() awaitLogin(request) end)
end

-- Bytes that do not decode are the server's fault, not the script's: the request is answered all the same.
local function decode(kind, body)
    local decoded, message = pcall(pb.decode, "game." .. kind, body)
    return decoded and message or nil
end

local function receive(name, body)
    local asked = unanswered[1]
    if asked and asked.name == name then
        local reply = decode(name .. "Reply", body)
        table.remove(unanswered, 1).onAnswer(reply, not reply and "Unreadable" or nil)
    elseif asked and name == "Failure" then
        local failure = decode("FailurePush", body)
        if not failure then
            table.remove(unanswered, 1).onAnswer(nil, "Unreadable")
        elseif failure.request == ids[asked.name] then
            table.remove(unanswered, 1).onAnswer(nil, failureNames[failure.code] or "Unspecified")
        end
    else
        if name == "Replaced" then
            Network.Disconnect() -- or the two devices would throw each other out for ever
        end
        local push = listeners[name] and decode(name .. "Push", body)
        if push then
            listeners[name](push)
        end
    end
end

--- Connects with the login token, and again whenever the connection is lost. Each login's answer goes to the callback.
function Network.Connect(callback)
    onLogin, droppedLogins = callback, 0
    reconnect()
end

--- Closes the connection, fails the open requests and stops reconnecting, until the next Connect.
function Network.Disconnect()
    local dropped = unsent
    onLogin, unsent = nil, {}
    goOffline()
    manager:CloseSocket()
    fail(dropped)
end

--- Sends a request as soon as the player is logged in.
function Network.Request(name, message, onAnswer)
    table.insert(unsent, newRequest(name, message, onAnswer))
    sendWaiting()
end

--- Sets the listener of a push; nil removes it.
function Network.On(name, listener)
    listeners[name] = listener
end

function Network.Start()
    manager = Marrowkit.LuaHelper.GetNetManager()
    beat.add("update", sendWaiting)
end

-- The host's managers may already be gone.
function Network.Unload()
    onLogin, online = nil, false
    setTimer(nil)
    beat.remove("update", sendWaiting)
end

function Network.OnSocket(code, buffer)
    if not onLogin then
        return
    elseif code == Protocal.Connect then
        goOffline()
        logIn()
    elseif code == Protocal.Exception or code == Protocal.Disconnect then
        -- A server that takes every connection and drops every login would otherwise be tried for ever.
        if unanswered[1] and unanswered[1].name == "Login" then
            droppedLogins = droppedLogins + 1
            if droppedLogins >= LOGIN_ATTEMPTS then
                return table.remove(unanswered, 1).onAnswer(nil, "Dropped")
            end
        end
        goOffline()
        setTimer(function()
            routine.seconds(RETRY_SECONDS)
            reconnect()
        end)
    elseif messageNames[code] then
        receive(messageNames[code], buffer:ReadBytes())
    end
end
