-- Calls between the scripts and the host.
local runtime, host = ...
local error, type = error, type

-- A managed callback answers "true, results..." or "false, message". This is always reached by a tail call, so
-- level 2 is the script line that used the member.
local function raise(ok, ...)
    if ok then
        return ...
    end
    error((...), 2)
end
runtime.raise = raise

function runtime.checked(callback)
    return function(...)
        return raise(callback(...))
    end
end

for name, callback in pairs(host) do
    host[name] = runtime.checked(callback)
end

local paths = {}

local function split(name)
    local path = {}
    for key in name:gmatch("[^.]+") do
        path[#path + 1] = key
    end
    paths[name] = path
    return path
end

function runtime.find(name)
    local value = _G
    for _, key in ipairs(paths[name] or split(name)) do
        if type(value) ~= "table" then
            return nil
        end
        value = value[key]
    end
    return type(value) == "function" and value or nil
end

function runtime.trace(thread, problem)
    if type(problem) ~= "string" or problem:find("\nstack traceback:", 1, true) then
        return problem
    end
    return debug.traceback(thread, problem)
end
