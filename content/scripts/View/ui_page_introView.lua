local view = require("Common.Page").view("ui_page_intro")

function view.playFilm(whenOver)
    view.nodes.obj_film.Active = true
    local film = view.nodes.obj_film:Get(VideoPlay)
    film.CallBack = whenOver
    film:Play()
end

function view.showLoading()
    view.nodes.obj_film.Active = false
    view.nodes.obj_loading.Active = true
end

function view.OnUpdate()
    if view.nodes.obj_loading.Active then
        local progress, share = view.nodes.obj_bar:Get(UIProgress), LoadingSystemManager.Instance.fillAmount
        progress.fillAmount = share
        progress.text.Value = ("%d%%"):format(share * 100)
    end
end
