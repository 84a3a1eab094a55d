-- The player as the game server keeps them, and every request that the screens make of it.
--
-- Each request takes a callback that gets the reply, or nil when it failed. A change of the player is announced as
-- the notification "player", a failure as "refused" with its name, and a line of chat as "said".

local Account = {
    player = nil, -- the Player and the Rules of protocol/game.proto; none before the first login
    rules = nil,
}

local clockLead = 0

local function adopt(player)
    Account.player = player
    EventDispatcherHelper.Notify("player", player)
end

local function ask(name, message, onAnswer)
    Network.Request(name, message, function(reply, failure)
        if not reply then
            EventDispatcherHelper.Notify("refused", failure)
        elseif reply.player then
            adopt(reply.player)
        end
        if onAnswer then
            onAnswer(reply)
        end
    end)
end

local function find(list, field, value)
    for _, entry in ipairs(list) do
        if entry[field] == value then
            return entry
        end
    end
end

--- Takes in the answer to a login.
function Account.accept(login)
    Account.rules = login.rules
    clockLead = login.time - GameUtil.GetTime()
    Network.On("Said", function(push) EventDispatcherHelper.Notify("said", push.line) end)
    adopt(login.player)
end

--- The server's time, in seconds since 1970.
function Account.now()
    return GameUtil.GetTime() + clockLead
end

function Account.hero(id)
    return find(Account.player.heroes, "id", id)
end

function Account.stage(id)
    return find(Account.rules.stages, "id", id)
end

--- How many the player has of a row of the goods table.
function Account.count(row)
    return Account.player.items[row] or 0
end

function Account.canAfford(price)
    for _, item in ipairs(price) do
        if Account.count(item.row) < item.count then
            return false
        end
    end
    return true
end

--- The items that a hero's next level costs.
function Account.levelCost(hero)
    local price = {}
    for _, item in ipairs(Account.rules.level_cost_rise) do
        price[#price + 1] = { row = item.row, count = item.count * hero.level }
    end
    for _, item in ipairs(Account.rules.level_cost) do
        price[#price + 1] = item
    end
    return price
end

function Account.canLevelUp(hero)
    return hero.level < Account.rules.top_level and Account.canAfford(Account.levelCost(hero))
end

--- Whether the hero has exclusive equipment that is still to be made.
function Account.isForgeable(hero)
    for _, row in ipairs(Account.rules.forgeable) do
        if row == hero.row then
            return not hero.forged
        end
    end
    return false
end

function Account.canForge(hero)
    return Account.isForgeable(hero) and Account.canAfford(Account.rules.forge_cost)
end

--- How many periods' rewards the idle chest holds, and the time when it gains the next; none when it is full.
function Account.chest()
    local since, rules = Account.player.idle_since, Account.rules
    local periods = math.max(math.floor((Account.now() - since) / rules.idle_seconds), 0)
    if periods >= rules.idle_periods then
        return rules.idle_periods
    end
    return periods, since + (periods + 1) * rules.idle_seconds
end

--- The chapter's levels, in order.
function Account.levels()
    local levels = {}
    for _, stage in ipairs(Account.rules.stages) do
        if stage.type == BattleType.Chapter then
            levels[#levels + 1] = stage
        end
    end
    return levels
end

--- The number of the first level that has not been won, or else of the last.
function Account.reached()
    return math.min(Account.player.cleared + 1, #Account.levels())
end

function Account.levelUp(heroId, onAnswer)
    ask("LevelUp", { hero = heroId }, onAnswer)
end

function Account.forge(heroId, onAnswer)
    ask("Forge", { hero = heroId }, onAnswer)
end

--- teams is a list of { slots = five hero ids }, with 0 for an empty slot.
function Account.setLineUp(battleType, teams, onAnswer)
    ask("SetLineUp", { type = battleType, line_up = { teams = teams } }, onAnswer)
end

function Account.startBattle(stageId, onAnswer)
    ask("StartBattle", { stage = stageId }, onAnswer)
end

function Account.endBattle(won, onAnswer)
    ask("EndBattle", { won = won }, onAnswer)
end

function Account.claimIdle(onAnswer)
    ask("ClaimIdle", {}, onAnswer)
end

function Account.say(text, onAnswer)
    ask("Say", { text = text }, onAnswer)
end

--- Asks for the lines before the one with this number, or with 0 for the latest.
function Account.chatHistory(before, onAnswer)
    ask("ChatHistory", { before = before }, onAnswer)
end

return Account
