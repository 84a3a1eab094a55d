-- The per-frame beats, and routines that run over several frames.
-- luacheck: globals beat routine
local runtime, host = ...

-- Adding or removing replaces a list, so a beat under way walks the list it started with.
local listeners = { update = {}, late = {}, step = {} }

local function listeners_of(name)
    return listeners[name] or error(("there is no beat '%s'; use update, late or step"):format(tostring(name)), 3)
end

local function without(list, listener)
    local rest = {}
    for _, entry in ipairs(list) do
        if entry.listener == listener then
            entry.removed = true
        else
            rest[#rest + 1] = entry
        end
    end
    return rest
end

beat = {}

--- Calls listener(seconds) at every "update", "late" or "step" beat. Adding it again moves it to the end.
function beat.add(name, listener)
    if type(listener) ~= "function" then
        error("a beat's listener must be a function", 2)
    end
    local list = without(listeners_of(name), listener)
    list[#list + 1] = { listener = listener }
    listeners[name] = list
    return listener
end

function beat.remove(name, listener)
    listeners[name] = without(listeners_of(name), listener)
end

local frame, clock = 0, 0
local routines = {} -- in the order they started
local waits = {} -- by routine, until it ends or is stopped
local stopped = setmetatable({}, { __mode = "k" })

local function resume(thread, ...)
    -- A routine that yields by itself carries on in the next frame.
    local wait = waits[thread]
    wait.frame, wait.clock = frame + 1, clock
    local ok, problem = coroutine.resume(thread, ...)
    if coroutine.status(thread) == "dead" or not ok then
        waits[thread] = nil
    end
    if not ok then
        host.Fault(runtime.trace(thread, tostring(problem)))
    end
end

local function pause(frames, seconds)
    local wait = waits[coroutine.running() or false]
    if wait then
        wait.frame, wait.clock = frame + math.max(frames, 1), clock + seconds
    elseif not stopped[coroutine.running() or false] then
        error("only a routine can wait; start one with routine.start", 3)
    end
    coroutine.yield()
end

local function resume_due()
    for i = 1, #routines do
        local wait = waits[routines[i]]
        if wait and frame >= wait.frame and clock >= wait.clock then
            resume(routines[i])
        end
    end

    local kept = 0
    for i = 1, #routines do
        local thread = routines[i]
        routines[i] = nil
        if waits[thread] then
            kept = kept + 1
            routines[kept] = thread
        end
    end
end

routine = {}

--- Runs body(...) up to its first wait and gives the routine.
function routine.start(body, ...)
    local thread = coroutine.create(body)
    routines[#routines + 1] = thread
    waits[thread] = {}
    resume(thread, ...)
    return thread
end

--- A routine that stops itself ends at its next wait.
function routine.stop(thread)
    if waits[thread] then
        waits[thread] = nil
        stopped[thread] = true
    end
end

function routine.frames(count)
    pause(count or 1, 0)
end

function routine.seconds(seconds)
    pause(1, seconds)
end

function runtime.beat(name, delta)
    if name == "update" then
        frame, clock = frame + 1, clock + delta
    end
    for _, entry in ipairs(listeners[name]) do
        if not entry.removed then
            host.Notify(entry.listener, delta)
        end
    end
    if name == "update" then
        resume_due()
    end
end
