/*
 * Checks the loading system that fills the pools from a list of names before they are needed. A
 * first call from Lua stores the function and the names, and a second call with a boolean starts
 * the work, which goes on frame by frame from the end of the list. The bar's fill amount shows the
 * share done, and the stored function is called once at the end.
 */
namespace Thornmere.Host.Tests;

public sealed class PreloadTests : ResourceTest
{
    /// <summary>
    /// The ten names include an empty one, one without a suffix and a repeated one, and come to
    /// seven shares of the bar.
    /// </summary>
    private const string Names = "'piece.ui', 'c.prefab', '', 'c.prefab', 'plain', 'nothing.ui', 'item0.prefab', "
        + "'item1.prefab', 'item2.prefab', 'item3.prefab'";

    public PreloadTests() => Game.Lua("loader, done = LoadingSystemManager.Instance, 0");

    /// <summary>
    /// The plain form moves by one share a frame. The compact one does five in its first frame and
    /// the other two in the next, and here also takes its names as a table.
    /// </summary>
    [Theory]
    [InlineData("false", Names, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData("true", $"{{{Names}}}", new[] { 5, 7 })]
    public void A_list_is_worked_off_from_its_end_and_then_reported(string compact, string names, int[] sevenths)
    {
        Objects.RetrunToCache(Objects.GetToCache("c", isSelf: true));
        Game.Lua($"loader:StartLoading(function() done = done + 1 end, {names})");
        Game.Step(3);
        // Only the copy made above is loaded, as storing a list starts nothing.
        Assert.Equal("c1", Counts);

        Game.Lua($"loader:StartLoading({compact})");
        Game.Step();
        foreach (var share in sevenths)
        {
            // The piece comes first in the list and so is loaded last, and the function must not
            // be called before that.
            Assert.Equal((0.0, false), (Game.Lua("return done"), Windows.IsExist("piece")));
            Game.Step();
            Assert.Equal(share / 7.0, (double)Game.Lua("return loader.fillAmount")!, precision: 5);
        }

        Game.Step(3);
        Assert.Equal(1.0, Game.Lua("return done"));
        Assert.True(Windows.IsExist("piece") && Objects.IsExist("item0"));
        // One copy of c was idle already, and the list adds no second.
        Assert.Equal(1, Objects.Pool["c"].CacheCount);
        Assert.Contains("Load Asset Error:nothing.ui", Game.Logged);
    }

    [Fact]
    public void A_list_has_its_bundles_read_before_their_turn()
    {
        Game.Lua("loader:StartLoading(nil, 'a.prefab', 'item0.prefab', 'item1.prefab') loader:StartLoading(false)");
        Game.Step(2);
        Assert.True(Objects.IsExist("item1"));

        // The bundles of the waiting names must be open by now, as their files can no longer be
        // read.
        foreach (var bundle in new[] { "a", "b", "c", "item0" })
            File.Delete(AppConst.DataPath + bundle);
        Game.Step(2);

        Assert.True(Objects.IsExist("item0") && Objects.IsExist("a"));
        Assert.Equal("a1 b1 c1 item01 item11", Counts);
    }

    [Fact]
    public void A_list_that_starts_itself_calls_no_function()
    {
        // The second list replaces the stored one and starts at once, so neither a nor the
        // function of the first list is used.
        Game.Lua("loader:StartLoading(function() done = 1 end, 'a.prefab') loader:Preload(true, 'd.prefab')");
        Game.Step(5);

        Assert.Equal((0.0, "c1 d1"), (Game.Lua("return done"), Counts));
    }

    [Fact]
    public void A_stored_list_gives_the_entries_that_have_a_suffix()
    {
        // The line "plain" is dropped for want of a suffix. In "fx.hit.obj" the second part counts
        // as the suffix, and the full name is kept.
        Assert.Equal(
            [("a", "ui", "a.ui"), ("fx", "hit", "fx.hit.obj")],
            LaunchScene.ReadPreloadList("first").Select(entry => (entry.name, entry.Suffix, entry.fullName)));

        AppConstLua.RunType = RunType.LocalResource;
        Assert.Empty(LaunchScene.ReadPreloadList("first"));
    }
}
