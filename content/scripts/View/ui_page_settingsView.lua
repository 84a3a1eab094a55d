local News = require "Model.News"
local Texts = require "Common.Texts"

local view = require("Common.Page").view("ui_page_settings")

local BYTES_IN_KB = 1024

--- Shows the background download: the size of what is on offer, if anything, and the share that has arrived.
function view.showContent(size, share)
    local nodes = view.nodes
    nodes.text_download.Value = size and Texts.get(54032, math.ceil(size / BYTES_IN_KB)) or Texts.get(54031)
    nodes.obj_progress:Get(UIProgress).fillAmount = size and (share or 0) or 1
    nodes.btn_download.Interactable = size ~= nil and share == nil
    nodes.btn_news.Interactable = News.latest() ~= nil
    nodes.text_version.Value = Texts.get(54038, Marrowkit.UtilLua.CurrVersion)
end
