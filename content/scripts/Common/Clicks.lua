-- Handlers for the buttons of node tables. They live in the table's "_onclick" field, which the host drops
-- when a list or a slot hands the interface back to its pool.

local Clicks = {}

--- Calls handler(nodes) on each click of the button with this key, in place of any earlier handler.
function Clicks.on(nodes, key, handler)
    local button = nodes[key] or error(("%s has no node '%s'"):format(nodes.gameObject.Name, key), 2)
    nodes._onclick = nodes._onclick or {}
    nodes._onclick[button.Object] = handler
end

function Clicks.route(nodes, button)
    local handler = nodes._onclick and nodes._onclick[button]
    if handler then
        handler(nodes)
    end
end

return Clicks
