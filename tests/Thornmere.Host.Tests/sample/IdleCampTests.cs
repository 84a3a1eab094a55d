namespace Thornmere.Host.Tests;

/// <summary>The camp's idle battle, left to run for some minutes with nobody at the controls.</summary>
public sealed class IdleCampTests : IDisposable
{
    private const int Minutes = 3;

    /// <summary>A lone hero fells four to seven monsters a minute and a full team about twenty; a stall fells none.</summary>
    private const int LeastDropsInAMinute = 2;

    private readonly TestServices _services = new(Path.Combine(TestPackage.Sample, "web"));
    private readonly TempFolder _device = new();

    public void Dispose()
    {
        _services.Dispose();
        _device.Dispose();
    }

    [Theory]
    [InlineData(1, 0, new long[] { 1, 5, 2, 6, 3 })] // the newcomer's team
    [InlineData(10, 6, new long[] { 1, 5, 2, 6, 3 })] // as it is once the chapter is won
    [InlineData(8, 5, new long[] { 4, 7, 8, 2, 3 })] // with neither a shield nor a healer
    [InlineData(20, 6, new long[] { 3, 0, 0, 0, 0 })] // a mage alone at the top level, within reach of every monster
    public void No_hero_falls_and_the_drops_keep_flying_into_the_chest(int level, int cleared, long[] team)
    {
        using var game = AtCampWith(level, cleared, team);
        game.Lua("""
            local drops, gather = DropManager.Instance, DropManager.Instance.DropComplete
            landed = 0
            drops.DropComplete = function(burst) landed = landed + 1; gather(burst) end
            """);

        var fielded = team.Count(id => id > 0);
        for (var minute = 1; minute <= Minutes; minute++)
        {
            var began = Frame.Time;
            game.Lua("landed = 0");
            while (Frame.Time - began < 60)
            {
                game.Step();
                Assert.Equal(fielded, RoleManager.Instance.CurrTeam.Count(hero => hero is { IsDie: false }));
            }

            Assert.InRange((double)game.Lua("return landed")!, LeastDropsInAMinute, double.MaxValue);
        }
    }

    /// <summary>Logs in once to be saved, gives the saved player a chapter's progress, and logs in again.</summary>
    private TestGame AtCampWith(int level, int cleared, long[] team)
    {
        TestGame.SampleAtCamp(_services, _device.Path).Dispose();
        _services.ChangeSavedPlayers(player =>
        {
            player.Cleared = cleared;
            foreach (var hero in player.Heroes)
                hero.Level = level;
            var slots = player.LineUps[(int)BattleType.Chapter].Teams[0].Slots;
            slots.Clear();
            slots.AddRange(team);
        });

        var game = TestGame.SampleAtCamp(_services, _device.Path);
        game.Machine.Clock.FrameSeconds = 1f / 30;
        Assert.Equal(level, RoleManager.Instance.MeanLevels);
        return game;
    }
}
