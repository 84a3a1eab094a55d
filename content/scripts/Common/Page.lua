-- Makes the two modules of a page. The host calls each of its life-cycle functions on the view and then on the
-- controller, and complains of one that is missing, so both modules start out with all of them.

local Clicks = require "Common.Clicks"

local Page = {}

local STEPS = {
    "Awake", "OnEnable", "OnRefreshImpl", "SetParamData", "Start", "OnUpdate", "OnPerSecondTick",
    "OnCloseIng", "OnDisable", "OnDestroyImpl",
}

-- The buttons that the back key presses; a page's first of these is its way out.
local WAYS_OUT = { "btn_resume", "btn_pause", "btn_close", "btn_back", "btn_home" }

local opened = {} -- the names of the pages, in the order in which they were last shown

local function nothing() end

local function define(name)
    local module = {}
    for _, step in ipairs(STEPS) do
        module[step] = nothing
    end
    _G[name] = module
    return module
end

--- The view of a page. Unless its Awake is replaced, it keeps the node table in view.nodes.
function Page.view(page)
    local view = define(page .. "View")
    function view.Awake(nodes)
        view.nodes = nodes
    end
    return view
end

--- The present view of a page. Ask each time: a page's modules are made anew whenever its window is.
function Page.viewOf(page)
    return _G[page .. "View"]
end

--- The controller of a page. Unless its OnCloseIng is replaced, it lets the page close at once.
function Page.controller(page)
    local controller = define(page .. "Ctrl")
    function controller.OnCloseIng(closer)
        closer:Call()
    end
    return controller
end

--- Has a page redraw itself when it appears and, while it is shown, whenever the player or the language changes.
--- This takes the controller's OnEnable and OnDisable.
function Page.follow(controller, redraw)
    function controller.OnEnable()
        EventDispatcherHelper.Add("player", redraw)
        EventDispatcherHelper.Add("language", redraw)
        redraw()
    end

    function controller.OnDisable()
        EventDispatcherHelper.Remove("player", redraw)
        EventDispatcherHelper.Remove("language", redraw)
    end
end

--- Shows a page. The values, if any, reach the controller's SetParamData, where param:Get(key) reads them.
function Page.show(page, values)
    local param = values and EventParam()
    for key, value in pairs(values or {}) do
        param:AddKey(key, value)
    end
    for index = #opened, 1, -1 do
        if opened[index] == page then
            table.remove(opened, index)
        end
    end
    table.insert(opened, page)
    XUIManager.Instance:ShowPage(page, param)
end

--- Presses the way out of the topmost page that has one, and says whether there was any.
function Page.back()
    for index = #opened, 1, -1 do
        local nodes = Page.viewOf(opened[index]).nodes
        for _, key in ipairs(WAYS_OUT) do
            if isalive(nodes[key]) and nodes[key].IsRunning then
                Clicks.route(nodes, nodes[key].Object)
                return true
            end
        end
    end
    return false
end

function Page.close(page, whenClosed)
    XUIManager.Instance:ClosePage(page, whenClosed)
end

return Page
