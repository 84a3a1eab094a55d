-- A message or a question that must be answered before anything else can be done.

local Clicks = require "Common.Clicks"

local Dialog = {}

local shown -- the node table of the dialog that was opened last

local function open(title, words, onYes, mayRefuse, onNo)
    local nodes = XUIManager.Instance:ShowTips("ui_dialog"):Get(UIGoTable):CreateLuaGoTable()
    nodes.trans_title:Find("label"):Get(Engine.Text).Value = title
    shown = nodes
    nodes.text_words.Value = words
    nodes.btn_no.Object.Active = mayRefuse
    for key, answer in pairs({ btn_yes = onYes or false, btn_no = onNo or false }) do
        Clicks.on(nodes, key, function()
            XUIManager.Instance:ReturnUI(nodes.gameObject)
            if answer then
                answer()
            end
        end)
    end
end

function Dialog.tell(title, words, onRead)
    open(title, words, onRead, false)
end

function Dialog.ask(title, words, onYes, onNo)
    open(title, words, onYes, true, onNo)
end

--- Refuses or acknowledges the dialog on the screen, and says whether there was one.
function Dialog.dismiss()
    if not (shown and isalive(shown.btn_yes) and shown.btn_yes.IsRunning) then
        return false
    end
    Clicks.route(shown, (shown.btn_no.IsRunning and shown.btn_no or shown.btn_yes).Object)
    return true
end

return Dialog
