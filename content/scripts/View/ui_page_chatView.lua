local Account = require "Model.Account"
local HeroCard = require "Common.HeroCard"
local Nodes = require "Common.Nodes"
local Texts = require "Common.Texts"

local view = require("Common.Page").view("ui_page_chat")

local FACES = 16
local WIDEST, LEAST_HEIGHT, NAME_HEIGHT = 466, 66, 28
local PADDING = Vector2(52, 32)

local function showSpeaker(node, line)
    local isHero = line.hero > 0
    node:Find("head/hero").Object.Active, node:Find("head/player").Object.Active = isHero, not isHero
    Nodes.write(node, "name", isHero and Texts.get(line.hero) or line.name)
    if isHero then
        Nodes.paint(node, "head/hero", HeroCard.portrait(line.hero))
    else
        XUIManager.Instance:SetTexture(node:Find("head/player"):Get(Engine.RawImage), line.head_image)
    end
end

local function showLine(row, line)
    local isOwn = line.player == Account.player.id
    row:Find("own").Object.Active, row:Find("other").Object.Active = isOwn, not isOwn
    local node = row:Find(isOwn and "own" or "other")
    showSpeaker(node, line)

    local bubble = node:Find("bubble")
    local words = bubble:Find("words"):Get(Engine.Text)
    -- Angle brackets are swapped, or a player could write markup.
    local text = line.hero > 0 and Texts.get(line.text_id) or line.text:gsub("<", "‹"):gsub(">", "›")
    LuaUtil.CheckWord(text, words)
    bubble.Width = math.min(words.PreferredWidth + PADDING.x, WIDEST)
    bubble.Height = math.max(words.PreferredHeight + PADDING.y, LEAST_HEIGHT)
    row.Height = NAME_HEIGHT + bubble.Height
end

local function scroller()
    return view.nodes.obj_scroll:Get(Engine.ScrollView)
end

local function hiddenBelow()
    local content = scroller().Content
    return content.Height - content.Parent.Height - content.AnchoredPosition.y
end

local function layOut(lines)
    Nodes.list(view.nodes.trans_lines, lines, showLine)
    view.nodes.btn_earlier.Object.Active = #lines > 0 and lines[1].number > 1
    GameUtil.RebuildLayoutImmediate(view.nodes.trans_lines)
    GameUtil.RebuildLayoutImmediate(scroller().Content)
end

--- Shows the lines, scrolled to the newest.
function view.showLines(lines)
    layOut(lines)
    scroller().VerticalPosition = 0
end

--- Shows the lines after one was added. A player who is reading further up stays there, unless the line is their own.
function view.showNewLine(lines)
    if hiddenBelow() < LEAST_HEIGHT or lines[#lines].player == Account.player.id then
        view.showLines(lines)
    else
        layOut(lines)
    end
end

--- Shows the lines after earlier ones were added, leaving those on the screen where they are.
function view.showEarlierLines(lines)
    local content, below = scroller().Content, hiddenBelow()
    layOut(lines)
    content.AnchoredPosition = content.AnchoredPosition + Vector2(0, hiddenBelow() - below)
end

--- Shows the emoji. A click on one calls onPick(its number).
function view.showFaces(onPick)
    local codes = {}
    for number = 1, FACES do
        codes[number] = ("[bq%02d]"):format(number)
    end
    Nodes.list(view.nodes.trans_faces, codes, function(node, code, number)
        Nodes.write(node, "label", code)
        Nodes.onClick(node, function() onPick(number) end)
    end)
end
