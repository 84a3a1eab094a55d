local view = require("Common.Page").view("ui_page_intro")

function view.playFilm(whenOver)
    view.nodes.obj_film.Active = true
    local film = view.nodes.obj_film:Get(VideoPlay)
    film.CallBack = whenOver
    film:Play()
end

local function showProgress(share)
    local progress = view.nodes.obj_bar:Get(UIProgress)
    progress.fillAmount = share
    progress.text.Value = ("%d%%"):format(share * 100)
end

function view.showLoading()
    view.nodes.obj_film.Active = false
    view.nodes.obj_loading.Active = true
    showProgress(0)
end

function view.OnUpdate()
    if view.nodes.obj_loading.Active then
        showProgress(LoadingSystemManager.Instance.fillAmount)
    end
end
