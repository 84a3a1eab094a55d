/*
 * Runs a real main script in an installed game to check the script host from bundle loading to
 * teardown. The package carries MainScript, InitStart loads the bundles and runs Main, and the
 * globals that Main sets are read back to see how far it came. Frames have to be stepped before
 * the delayed callback can arrive.
 */
namespace Thornmere.Host.Tests;

public sealed class ScriptHostTests
{
    /// <summary>
    /// Main joins one result from each library into a single string, expected as "7 nil 42 6 number
    /// function 9". The extra parentheses around the failed decode keep its nil and drop the error
    /// message that comes with it; 6 is 5 xor 3, and 9 is the tail of the user name.
    /// </summary>
    private const string MainScript = """
        function Main()
            found = table.concat({
                require('cjson').decode('{"a":7}').a,
                tostring((require('cjson.safe').decode('{'))),
                require('lpeg').C(require('lpeg').R('09') ^ 1):match('42x'),
                require('bit').bxor(5, 3),
                type(require('socket').gettime()),
                type(require('pb').encode),
                Marrowkit.UtilLua.Uid('user_name_9'),
            }, ' ')
            GameUtil.DelayCall(0.05, function() calledBack = true end)
        end
        """;

    private static string Package => TestGame.PackageWith(("scripts/Main.lua", MainScript));

    /// <summary>
    /// The same script must give the same results from loose resources and from bundles.
    /// </summary>
    [Theory]
    [InlineData(RunType.LocalResource)]
    [InlineData(RunType.LocalAssetBundle)]
    public void The_main_script_uses_the_libraries_calls_the_host_and_is_called_back(RunType runType)
    {
        using var game = TestGame.Installed(Package, runType);
        LuaManager.Current!.InitStart();
        game.Step(10);

        Assert.Equal("7 nil 42 6 number function 9", game.Lua("return found"));
        Assert.Equal(true, game.Lua("return calledBack"));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(200)]
    public void A_damaged_script_bundle_is_logged_and_skipped(int length)
    {
        using var game = TestGame.Installed(Package);
        // The bundle is overwritten after installation but before InitStart, which is when it is
        // read. One of the 20 bundles is then left out, and Main must still run without it.
        File.WriteAllBytes(UtilLua.DataPath + "lua/lua_math.brask3d", new byte[length]);
        LuaManager.Current!.InitStart();

        Assert.Equal(19, LuaManager.Current.loader.BundleNames.Count());
        Assert.Contains(game.Logged, line => line.Contains("lua_math.brask3d is damaged"));
        Assert.NotNull(game.Lua("return found"));
    }

    [Fact]
    public void Replacing_the_interpreter_leaves_no_handle_bundle_or_component_behind()
    {
        using var game = TestGame.Installed(Package);
        var shared = AppFacade.Instance.AppGameManager;
        // The component count is taken before the first round, so a component left behind by any
        // of the 20 rounds shows as a difference.
        var components = shared.Components.ToArray().Length;
        for (var round = 0; round < 20; round++)
        {
            // The old manager is held here because ClearAssetBundle puts another in its place, and
            // the checks below are about the old one. Its handles are counted after two more
            // frames, once the replacement has gone through.
            var old = LuaManager.Current!;
            old.InitStart();
            game.Step(10);
            Assert.Equal(20, old.loader.BundleNames.Count());

            shared.Get<GameManager>()!.ClearAssetBundle();
            game.Step(2);

            Assert.Equal((0, 0), (old.lua.ObjectCount, old.lua.HandleCount));
            Assert.Empty(old.loader.BundleNames);
            Assert.Equal(components, shared.Components.ToArray().Length);
        }
    }
}
