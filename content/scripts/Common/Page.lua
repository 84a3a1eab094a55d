-- Makes the two modules of a page. The host calls each of its life-cycle functions on the view and then on the
-- controller, and complains of one that is missing, so both modules start out with all of them.

local Page = {}

local STEPS = {
    "Awake", "OnEnable", "OnRefreshImpl", "SetParamData", "Start", "OnUpdate", "OnPerSecondTick",
    "OnCloseIng", "OnDisable", "OnDestroyImpl",
}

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
    XUIManager.Instance:ShowPage(page, param)
end

function Page.close(page, whenClosed)
    XUIManager.Instance:ClosePage(page, whenClosed)
end

return Page
