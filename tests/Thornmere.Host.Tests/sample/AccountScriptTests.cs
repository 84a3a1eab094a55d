/*
 * Levels a hero through the sample's Lua scripts until the server refuses, and checks that the
 * scripts' own view agrees.
 */
namespace Thornmere.Host.Tests;

public sealed class AccountScriptTests
{
    [Fact]
    public void The_scripts_follow_the_servers_player_and_know_its_prices()
    {
        using var game = TestGame.Sample();
        // Each reply triggers the next purchase. Affordability is worked out before asking, so it
        // must be false for the request that is refused.
        game.Lua("""
            Account = require "Model.Account"
            EventDispatcherHelper.Add("refused", function(failure) refused = failure end)
            local function spend()
                affordable = Account.canAfford(Account.levelCost(Account.hero(1)))
                Account.levelUp(1, function(reply) if reply and affordable then spend() end end)
            end
            spend()
            """);

        game.StepUntil(() => game.Lua("return refused") is "CannotAfford");

        Assert.Equal((5.0, false), (game.Lua("return Account.hero(1).level"), game.Lua("return affordable")));
        Assert.Equal(1.0, game.Lua("return require('Table.hero')[Account.hero(1).row].camp"));
    }
}
