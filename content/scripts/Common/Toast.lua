-- A line of news over everything, which goes away by itself. A new one takes the place of the last.

local Toast = {}

local SECONDS = 2.2 -- as long as the clip of ui_toast

local shown, timer

local function hide()
    if isalive(shown) then
        XUIManager.Instance:ReturnUI(shown.Object)
    end
    shown, timer = nil, nil
end

function Toast.show(words)
    if timer then
        routine.stop(timer)
        hide()
    end
    shown = XUIManager.Instance:ShowTips("ui_toast")
    shown:Get(UIGoTable):CreateLuaGoTable().text_words.Value = words
    timer = routine.start(function()
        routine.seconds(SECONDS)
        hide()
    end)
end

return Toast
