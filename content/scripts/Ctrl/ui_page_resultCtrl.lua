-- The end of a battle. It is shown with `won` and the `rewards`.

local Account = require "Model.Account"
local Clicks = require "Common.Clicks"
local Fight = require "Game.Fight"
local Page = require "Common.Page"
local Teams = require "Model.Teams"
local Texts = require "Common.Texts"

local PAGE = "ui_page_result"

local controller = Page.controller(PAGE)

function controller.SetParamData(param)
    local view, won, stage = Page.viewOf(PAGE), param:Get("won"), Fight.stage
    local isLevel = stage.type == BattleType.Chapter
    local nextLevel = isLevel and Account.levels()[stage.needs + 2]
    local onward = won and nextLevel or not won and stage
    local endsChapter = isLevel and not nextLevel

    view.showOutcome(won, Texts.get(not won and 53024 or endsChapter and 53025 or 53023))
    view.showParty(stage, Teams.fielded(stage))
    if not won then
        view.showFallen(Teams.fielded(stage))
    end
    view.showRewards(param:Get("rewards"), function()
        view.nodes.text_words.Value = Texts.get(endsChapter and 53025 or 53028)
    end)
    view.offer(onward and Texts.get(won and 53026 or 53027) or nil)
    Clicks.on(view.nodes, "btn_home", Fight.leave)
    Clicks.on(view.nodes, "btn_again", function() Fight.open(onward.id) end)
end
