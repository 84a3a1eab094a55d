-- Opens the libraries, sends loading and printing to the host, and closes the ways in which a script's mistake
-- could end the process.
-- luacheck: globals coroutine dofile load loadfile newproxy print string table
local runtime, host = ...

-- What lies in the working directory is no part of the game.
package.path = package.path:gsub("^%./[^;]*;", "")
package.cpath = package.cpath:gsub("^%./[^;]*;", "")

for _, library in ipairs({ "cjson", "cjson.safe", "lpeg", "socket" }) do
    local ok, problem = pcall(require, library)
    if not ok then
        local message = "The Lua library %s was not found. Run ./dev setup, or install lua-%s.\n%s"
        error(message:format(library, library:match("%a+"), problem), 0)
    end
end

-- A finaliser's error surfaces wherever memory is next allocated, managed frames included; ffi reaches raw memory.
newproxy = nil
package.preload.ffi = nil

-- Recursion through these uses the machine's stack, which the interpreter does not watch.
local function guarded(native)
    return function(...)
        if not host.HasStackRoom() then
            error("stack overflow", 2)
        end
        return native(...)
    end
end

local lpeg = require("lpeg")
lpeg.match = guarded(lpeg.match)
load = guarded(load)
string.gsub = guarded(string.gsub)
table.sort = guarded(table.sort)
coroutine.resume = guarded(coroutine.resume)

local function unwrap(thread, ok, ...)
    if ok then
        return ...
    end
    error(runtime.trace(thread, (...)), 0)
end

-- The built-in one forgets where inside the coroutine the error was.
function coroutine.wrap(body)
    local thread = coroutine.create(body)
    return function(...)
        return unwrap(thread, coroutine.resume(thread, ...))
    end
end

table.insert(package.loaders, 2, function(name)
    return host.Load(name) or ("\n\tno script '%s'"):format(name)
end)

function loadfile(name)
    local ok, chunk = pcall(host.Load, name)
    if ok and chunk then
        return chunk
    end
    return nil, chunk or ("The script '%s' was not found."):format(name)
end

function dofile(name)
    local chunk, problem = loadfile(name)
    if not chunk then
        error(problem, 2)
    end
    return chunk()
end

function print(...)
    local texts = {}
    for i = 1, select("#", ...) do
        texts[i] = tostring((select(i, ...)))
    end
    host.Print(table.concat(texts, "\t"))
end

runtime.dofile = dofile
runtime.require = require
