-- Filling in the parts of a piece that a page has several of, and whose nodes therefore cannot be marked.

local Nodes = {}

--- Sets the text at a path below a node.
function Nodes.write(node, path, words)
    node:Find(path):Get(Engine.Text).Value = words
end

--- Sets the picture at a path below a node; the sprite is named as "atlas/name".
function Nodes.paint(node, path, sprite)
    GameUtil.SetImage(node:Find(path):Get(Engine.Image), sprite)
end

--- Shows a child of the parent for each entry, copying the first as needed, and calls fill(node, entry, number).
function Nodes.list(parent, entries, fill)
    for number = 1, math.max(#entries, parent.ChildCount) do
        if number > parent.ChildCount then
            parent:Child(0).Object:Copy(parent).Name = number
        end
        local node = parent:Child(number - 1)
        node.Object.Active = number <= #entries
        if number <= #entries then
            fill(node, entries[number], number)
        end
    end
end

--- Sets what a click on the button of a node does, in place of anything earlier.
function Nodes.onClick(node, handler)
    local clicked = node:Get(Engine.Button).Clicked
    clicked:Clear()
    clicked:Add(handler)
end

return Nodes
