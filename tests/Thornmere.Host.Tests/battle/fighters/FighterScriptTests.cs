/*
 * Checks that Lua scripts can build, read and drive a fighter through the same types the host
 * uses. Each test opens a game, fills the tables, puts a HeroRole into the interpreter's globals
 * and compares what a script returns.
 */
namespace Thornmere.Host.Tests;

public sealed class FighterScriptTests
{
    [Fact]
    public void Scripts_describe_a_fighter_read_it_and_hear_its_attributes_change()
    {
        using var game = TestGame.With();
        TestTables.Fill("hero", """{"id": 7, "ord_skill": 1}""");
        TestTables.Fill("skill", """{"id": 1, "type": 1}""");
        var data = (RoleBaseData)game.Lua("""
            local data = RoleBaseData()
            data.heroId, data.heroUnid = 42, 7
            for i = 1, 27 do data.RoleAttrType:Add(i * 10) end
            return data
            """)!;
        game.Interpreter.Globals["hero"] = new HeroRole(CampType.Atk, data);

        var seen = game.Lua("""
            local heard
            hero:RegistAttrChanged(function(type, value) heard = type .. "=" .. value end)
            hero:UpdateAttr(RoleAttrType.CurrentHP, 999)
            return table.concat({ hero.Id, hero:GetAttr(RoleAttrType.PAtk), hero.skills[0].Id, heard }, " ")
            """);

        // The 999 is cut to the maximum of 30 before the listener hears it.
        Assert.Equal("42 40 1 1=30", seen);
    }

    [Fact]
    public void Scripts_read_a_fighters_row_and_state_and_wait_on_its_timer()
    {
        using var game = TestGame.With();
        TestTables.Fill("hero", """{"id": 7, "camp": 3, "ord_skill": 1}""");
        TestTables.Fill("skill", """{"id": 1, "type": 1}""");
        var hero = new HeroRole(CampType.Atk, new() { heroUnid = 7 });
        game.Interpreter.Globals["hero"] = hero;

        // The callback stores its result in a global, so that a separate script can read it after
        // the timer has run.
        game.Lua("""
            hero:SetPlayerState(ActionType.Idle, true)
            hero.Timer:DelayCall(0.5, function() waited = hero.State.Name .. " " .. hero.conf.camp end)
            """);
        hero.Update(0.5f);
        hero.LateUpdate();

        Assert.Equal("1 3", game.Lua("return waited"));
    }
}
