-- Amounts of goods on the screen. An item is { row = its id in the goods table, count = how many }.

local Account = require "Model.Account"
local Nodes = require "Common.Nodes"
local Texts = require "Common.Texts"

local goods = require "Table.goods"

local Items = {}

local PURSE = { 40000001, 40000002, 40000003 }

function Items.icon(row)
    return "items/" .. goods[row].icon
end

--- Fills a piece that has an icon and a count, such as `amount`.
function Items.fill(node, item)
    Nodes.paint(node, "icon", Items.icon(item.row))
    Nodes.write(node, "count", Texts.number(item.count))
end

--- Such as "Coins ×240, Gems ×2".
function Items.describe(items)
    local parts = {}
    for number, item in ipairs(items) do
        parts[number] = Texts.get(51034, Texts.get(goods[item.row].name), Texts.number(item.count))
    end
    return table.concat(parts, Texts.get(51035))
end

--- Fills the piece `purse` with what the player has. Each counter is named after its item.
function Items.fillPurse(purse)
    Nodes.list(purse, PURSE, function(counter, row)
        counter.Name = row
        Items.fill(counter, { row = row, count = Account.count(row) })
    end)
end

return Items
