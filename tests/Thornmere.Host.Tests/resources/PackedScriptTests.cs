/*
 * Checks that Lua scripts packed into a game can be required in each run type, that they land in
 * the expected bundles, and that the file list matches what was extracted. The tests share one
 * small package, in which Main requires a script from a nested folder and one from a plain folder.
 */
namespace Thornmere.Host.Tests;

public sealed class PackedScriptTests
{
    private static string Package => TestGame.PackageWith(
        ("scripts/Main.lua", "function Main() found = require 'Model/Data/Hero' .. require 'View/home' end"),
        ("scripts/Model/Data/Hero.lua", "return 'hero '"),
        ("scripts/View/home.lua", "return 'home'"));

    [Theory]
    [InlineData(RunType.LocalResource, 0)]
    [InlineData(RunType.LocalAssetBundle, 20)]
    [InlineData(RunType.RemoteAssetBundle, 20)]
    public void Packed_scripts_run_in_every_run_type(RunType runType, int bundles)
    {
        using var game = TestGame.Installed(Package, runType);
        LuaManager.Current!.InitStart();

        Assert.Equal("hero home", game.Lua("return found"));
        // With local resources the scripts run without the loader holding a bundle.
        Assert.Equal(bundles, LuaManager.Current.loader.BundleNames.Count());
        Assert.Equal(UtilLua.DataPath, AppConst.DataPath);
    }

    /// <summary>
    /// The folder Model/Data becomes "lua_model_data", in lower case and with underscores.
    /// View/home.lua shares the bundle "lua" with Main.lua and keeps its folder in its asset name.
    /// </summary>
    [Theory]
    [InlineData("lua_model_data", new[] { "Model/Data/Hero.lua" })]
    [InlineData("lua", new[] { "Main.lua", "View/home.lua" })]
    public void A_script_goes_into_the_bundle_of_its_folder(string bundle, string[] scripts)
    {
        using var world = new TestWorld(Package);
        Assert.Equal(scripts, world.OpenBundle($"lua/{bundle}.brask3d").AssetNames);
    }

    [Fact]
    public void The_archives_carry_a_file_list_that_describes_all_else_in_them()
    {
        using var game = TestGame.Installed(Package);
        var data = UtilLua.DataPath;
        // Rebuilds each line as path, MD5 and length. The list cannot describe itself, so it is
        // left out, and both sides are sorted because their order does not matter.
        var extracted = Directory.GetFiles(data, "*", SearchOption.AllDirectories)
            .Where(file => Path.GetFileName(file) != "files.txt")
            .Select(file => $"{Path.GetRelativePath(data, file)}|{UtilLua.md5file(file)}|{new FileInfo(file).Length}");

        Assert.Equal(extracted.Order(), File.ReadLines(data + "files.txt").Order());
        Assert.True(File.Exists(data + "StreamingAssets"));
    }
}
