-- The gallery's pages, in the order of their tabs. A page is a window and a module with open(nodes), which runs when
-- it is first shown, and perhaps show() and hide().

require "Game.XGame" -- the host loads a page's modules through it

require("Gallery.Frame").open({
    { name = "Controls", chinese = "控件", icon = "settings", window = "gallery_controls" },
    { name = "Motion", chinese = "动画", icon = "swords", window = "gallery_motion" },
    { name = "Windows", chinese = "窗口", icon = "home", window = "gallery_windows" },
    { name = "Widgets", chinese = "部件", icon = "hourglass", window = "gallery_widgets" },
    { name = "Lists", chinese = "列表", icon = "chat", window = "gallery_lists" },
    { name = "Media", chinese = "影音", icon = "emoji", window = "gallery_media" },
})
