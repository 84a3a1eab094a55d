-- The two kinds of window that scripts drive: a page, and interfaces that stack.

local Clicks = require "Common.Clicks"
local Frame = require "Gallery.Frame"
local Page = require "Common.Page"

local Windows = {}

local PAGE, NOTE, MOST_NOTES = "gallery_lantern", "gallery_note", 4

local notes = {}

local function stack()
    if #notes == MOST_NOTES then
        return Frame.say("That is enough notes")
    end
    local note = XUIManager.Instance:LoadUI(NOTE, true)
    table.insert(notes, note)

    local number = #notes
    note.btn_note.Node.AnchoredPosition = Vector2(number * 70 - 16, -490 - number * 44)
    note.text_words.Value = ("Note %d 便笺\nOnly the topmost hears a click."):format(number)
    Clicks.on(note, "btn_note", function() Frame.say("Note %d heard the click", number) end)
end

local function unstack()
    if #notes > 0 then
        XUIManager.Instance:ReturnUI(table.remove(notes).gameObject)
    end
end

function Windows.open(nodes)
    Clicks.on(nodes, "btn_show", function() Page.show(PAGE) end)
    Clicks.on(nodes, "btn_hide", function() XUIManager.Instance:HidePage(PAGE) end)
    Clicks.on(nodes, "btn_close", function() Page.close(PAGE) end)
    Clicks.on(nodes, "btn_stack", stack)
    Clicks.on(nodes, "btn_unstack", unstack)
end

function Windows.hide()
    Page.close(PAGE)
    for _ = 1, #notes do
        unstack()
    end
end

return Windows
