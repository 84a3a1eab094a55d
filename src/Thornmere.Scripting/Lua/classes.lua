-- Turns the binder's lists of callbacks into the metatables of host objects and the tables of host classes.
-- luacheck: globals each isalive
local runtime, host = ...
local raise, checked = runtime.raise, runtime.checked
local INDEXER = "[]"

-- An object's members take the object first; a class's members do not.
local function with_self(callback, self, ...)
    return raise(callback(self, ...))
end

local function without_self(callback, _, ...)
    return raise(callback(...))
end

local function event(call, self, adder, remover)
    return {
        Add = function(_, listener) return call(adder, self, listener) end,
        Remove = function(_, listener) return call(remover, self, listener) end,
    }
end

local function accessors(name, members, call)
    local methods, getters, setters = {}, members.Getter, members.Setter
    for key, callback in pairs(members.Method) do
        methods[key] = checked(callback)
    end

    local metatable = { __metatable = name }

    function metatable.__index(self, key)
        local method = methods[key]
        if method then
            return method
        elseif getters[key] then
            return call(getters[key], self)
        elseif members.Adder[key] then
            return event(call, self, members.Adder[key], members.Remover[key])
        elseif getters[INDEXER] and (type(key) ~= "string" or members.TakesNames) then
            return call(getters[INDEXER], self, key)
        end
        error(("%s has no member '%s'"):format(name, tostring(key)), 2)
    end

    function metatable.__newindex(self, key, value)
        if setters[key] then
            return call(setters[key], self, value)
        elseif setters[INDEXER] and (type(key) ~= "string" or members.TakesNames) then
            return call(setters[INDEXER], self, key, value)
        end
        error(("%s has no member '%s' that can be set"):format(name, tostring(key)), 2)
    end

    return metatable, methods
end

local function alive(value)
    if type(value) == "userdata" then
        return host.IsAlive(value)
    end
    return value ~= nil
end

function runtime.metatable(name, members)
    local metatable, methods = accessors(name, members, with_self)
    for key, callback in pairs(members.Metamethod) do
        metatable[key] = checked(callback)
    end

    -- Lua hands unary operators their operand twice.
    local negate, count = members.Metamethod.__unm, members.Getter.Count or members.Getter.Length
    metatable.__unm = negate and function(self) return with_self(negate, self) end
    metatable.__len = count and function(self) return with_self(count, self) end
    metatable.__eq = members.IsStruct and methods.Equals or nil

    function metatable.__tostring(self)
        if not alive(self) then
            return "destroyed " .. name
        end
        return methods.ToString and methods.ToString(self) or name
    end

    return metatable
end

function runtime.class(name, members)
    local metatable, methods = accessors(name, members, without_self)

    function metatable.__call(_, ...)
        if not methods.New then
            error(name .. " cannot be created by scripts", 2)
        end
        return methods.New(...)
    end

    function metatable.__tostring()
        return name
    end

    return setmetatable({}, metatable)
end

--- False for nil and for a host object that has been destroyed.
isalive = alive

--- Walks a host collection as it is now: a map's keys and values, or a list's positions (from 0) and items.
function each(collection)
    local keys, values, position = {}, {}, 0
    if collection ~= nil then
        host.Entries(collection, keys, values)
    end
    return function()
        position = position + 1
        return keys[position], values[position]
    end
end
