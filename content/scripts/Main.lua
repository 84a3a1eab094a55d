-- The first script to run, in every new interpreter. The game itself starts later, in Game/XGame.lua.

local Clicks = require "Common.Clicks"

-- The host reports the click of every marked button here.
CsCallLuaBtnClick = Clicks.route

function Main()
    math.randomseed(Marrowkit.UtilLua.GetTime())
end
