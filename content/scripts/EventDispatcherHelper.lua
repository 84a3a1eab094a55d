-- Notifications by name, between scripts and from the host.

-- The host loads this file anew at every login; those who listen already go on listening.
EventDispatcherHelper = EventDispatcherHelper or { listeners = {} }

local listeners = EventDispatcherHelper.listeners

-- A name's list is replaced and never edited, so that listeners may come and go during a notification.
local function without(name, listener)
    local others = {}
    for _, other in ipairs(listeners[name] or {}) do
        if other ~= listener then
            others[#others + 1] = other
        end
    end
    return others
end

function EventDispatcherHelper.Add(name, listener)
    listeners[name] = without(name, listener)
    table.insert(listeners[name], listener)
end

function EventDispatcherHelper.Remove(name, listener)
    listeners[name] = without(name, listener)
end

--- Calls the name's listeners with the values, in the order in which they were added.
function EventDispatcherHelper.Notify(name, ...)
    for _, listener in ipairs(listeners[name] or {}) do
        listener(...)
    end
end

--- The host's way in; its first argument tells nothing.
function EventDispatcherHelper.SendNotification(_, name, ...)
    EventDispatcherHelper.Notify(name, ...)
end
