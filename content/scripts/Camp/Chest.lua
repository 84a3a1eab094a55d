-- The idle chest: what it holds, when it gains more, the drops that fly into it and the loot that flies out.

local Account = require "Model.Account"
local Items = require "Common.Items"
local Nodes = require "Common.Nodes"
local Sounds = require "Common.Sounds"
local Texts = require "Common.Texts"
local Toast = require "Common.Toast"

local Chest = {}

local IN_BACK = 26
local DROP_SIZE = Vector2(44, 44)
local FLIGHT_SECONDS, STAGGER_SECONDS = 0.6, 0.08
-- The loot's icons reach the purse between these times (ui_loot: their speed, the way and the longest wait), and its
-- counter climbs to the new total in as many steps while they land.
local FIRST_LANDING, LAST_LANDING, COUNT_STEPS = 0.3, 1, 8

function Chest.show(nodes)
    local periods, nextGain = Account.chest()
    local gain = Account.rules.idle_rewards[1]
    Items.fill(nodes.trans_hoard, { row = gain.row, count = gain.count * periods })
    nodes.redpoint_chest.Object.Active = periods > 0

    local timer = nodes.text_countdown:Get(UITimer)
    timer.Enabled = nextGain ~= nil
    if nextGain then
        timer:Init(Account.now(), nextGain, 0, function() Chest.show(nodes) end)
    else
        nodes.text_countdown.Value = Texts.get(51031)
    end
end

local function gather(burst, chest)
    local flight = TweenUtil.GetSequence()
    for index, drop in each(burst.DropItems) do
        local move = TweenUtil.SetEase(TweenUtil.DOMove(drop.transform, chest.Position, FLIGHT_SECONDS), IN_BACK)
        TweenUtil.Join(flight, TweenUtil.SetDelay(move, index * STAGGER_SECONDS))
    end
    TweenUtil.AppendCallback(flight, function()
        burst:Remove()
        burst:Return()
        if isalive(chest) then
            LuaUtil.DOScale(chest.Object, 1.15, 0.95, 0.08, 3)
        end
    end)
end

--- Has what the idle battle's monsters drop fly into the chest.
function Chest.catchDrops(nodes)
    DropManager.Instance.TempDropItem.Node.SizeDelta = DROP_SIZE
    DropManager.Instance:Regist(nodes.trans_drops, function(burst) gather(burst, nodes.trans_chest) end)
end

local function flyToPurse(nodes, item)
    local swarm = XUIManager.Instance:LoadUI("ui_loot")
    -- A swarm from the pool still has the copies of its last flight.
    for index = 0, swarm.transform.ChildCount - 1 do
        GameUtil.SetImage(swarm.transform:Child(index):Get(Engine.Image), Items.icon(item.row))
    end
    swarm.image_icon.Node.Position = nodes.trans_chest.Position
    swarm.gameObject:Get(Fly):Play(nodes.trans_purse:Find(item.row .. "/icon"), 0)
end

-- The reply has already redrawn the purse with the new total, which it shows again only once the last icon lands.
local function countUp(nodes, item, before)
    local counter = nodes.trans_purse:Find(tostring(item.row))
    local function show(step)
        if isalive(counter) then
            local total = Account.count(item.row)
            local shown = step < COUNT_STEPS and before + math.floor(item.count * step / COUNT_STEPS) or total
            Nodes.write(counter, "count", Texts.number(math.min(shown, total)))
        end
    end
    show(0)
    for step = 1, COUNT_STEPS do
        local seconds = FIRST_LANDING + (LAST_LANDING - FIRST_LANDING) * step / COUNT_STEPS
        GameUtil.DelayCall(seconds, function() show(step) end)
    end
end

function Chest.claim(nodes)
    if Account.chest() == 0 then
        return Toast.show(Texts.get(51032))
    end
    local before = {}
    for _, item in ipairs(Account.rules.idle_rewards) do
        before[item.row] = Account.count(item.row)
    end
    Account.claimIdle(function(reply)
        if reply and isalive(nodes.gameObject) then
            Sounds.play("coins_jingle")
            Toast.show(Texts.get(51033, Items.describe(reply.rewards)))
            for _, item in ipairs(reply.rewards) do
                flyToPurse(nodes, item)
                countUp(nodes, item, before[item.row] or Account.count(item.row) - item.count)
            end
        end
    end)
end

return Chest
