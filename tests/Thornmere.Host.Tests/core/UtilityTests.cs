/*
 * Checks the helpers that scripts and host share: digests, clocks, versions, content paths, name
 * rules and label measuring. Expected values are fixed, and a TestWorld supplies the clock,
 * folders and preset machine state that the helpers read. Tests that depend on time or run type
 * set these on the world or on AppConstLua before the first call.
 */
namespace Thornmere.Host.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Digests_agree_with_RFC_1321_and_RFC_2202()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", UtilLua.md5("abc"));
        // MD5String gives only the middle 16 of the 32 hex digits, in upper case: the first and
        // last eight of the digest above are dropped.
        Assert.Equal("3CD24FB0D6963F7D", GameUtil.MD5String("abc"));
        Assert.Equal(
            "f96b697d7cb7938d525a2f31aaf161d0",
            UtilLua.md5file(_world.Folder.Write("a", "message digest"), out var size));
        Assert.Equal(14, size);
        // HmacSha1Sign answers in base64, so the bytes are decoded and written as hex to match the
        // published vector.
        Assert.Equal(
            "effcdf6ae5eb2fa2d27416d5f184df9c259a7c79",
            Convert.ToHexStringLower(
                Convert.FromBase64String(UtilLua.HmacSha1Sign("what do ya want for nothing?", "Jefe"))));
        Assert.StartsWith(
            "md5file() fail, error:",
            Assert.Throws<IOException>(() => UtilLua.MD5File("nowhere")).Message);
    }

    [Fact]
    public void Time_stamps_count_from_1970_and_servers_live_in_UTC_plus_8()
    {
        // 02:00:01.5 at an offset of +2 is 00:00:01.5 UTC on 2 January, which is 86,401.5 s after
        // 1970: one clock gives milliseconds, the other cuts to whole seconds.
        _world.Machine.Clock.Origin = new DateTimeOffset(1970, 1, 2, 2, 0, 1, 500, TimeSpan.FromHours(2));

        Assert.Equal((86_401_500, 86_401), (UtilLua.GetTime(), GameUtil.GetTime()));
        Assert.Equal(new DateTime(1970, 1, 2, 8, 0, 0), GameUtil.GetTime(86_400));
        // The way back reads the date in the clock's own offset of +2, not in +8, so 02:00 is
        // again 86,400.
        Assert.Equal(86_400, GameUtil.GetTime(new DateTime(1970, 1, 2, 2, 0, 0)));
    }

    [Fact]
    public void A_recorded_version_replaces_the_packages()
    {
        AppConstLua.RunType = RunType.RemoteAssetBundle;
        Assert.Equal("1.0.0", UtilLua.CurrVersion);

        UtilLua.CurrVersion = "1.0.1";
        // Surrounding white space does no harm, and a part that is no number counts as 0, hence 2,
        // 10, 0.
        UtilLua.CurrVersion = " 2.10.x\n";

        Assert.Equal([2, 10, 0], Util.IntVersion(UtilLua.CurrVersion));
        Assert.Equal("p1.0.0", UtilLua.PreVersion);
        Assert.Equal(["version.txt"], Directory.GetFiles(UtilLua.DataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void The_packaged_content_is_named_alike_as_a_folder_and_as_an_address()
    {
        var content = $"{_world.Machine.PackageFolder}/StreamingAssets/";

        Assert.Equal((content, $"file://{content}"), (UtilLua.AppContentPath(), UtilLua.GetRelativePath()));
    }

    /// <summary>
    /// The trailing line break is a case of its own because $ in a .NET pattern also matches before
    /// a final newline.
    /// </summary>
    [Theory]
    [InlineData("荆棘_Knight7", true)]
    [InlineData("knight\n", false)]
    [InlineData("two words", false)]
    [InlineData("", false)]
    public void A_name_holds_only_letters_digits_and_underscores(string name, bool valid) =>
        Assert.Equal(valid, GameUtil.VerificationName(name));

    /// <summary>
    /// Backslashes count as separators, and dots are resolved before the comparison. "../data2/a"
    /// becomes /data2/a, which shares the letters of /data but lies outside the folder, so the
    /// answer is null.
    /// </summary>
    [Theory]
    [InlineData("lua/a.bin", "/data/lua/a.bin")]
    [InlineData("lua\\..\\a", "/data/a")]
    [InlineData("../data2/a", null)]
    [InlineData("a/../..", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("c:/a", null)]
    [InlineData("", null)]
    public void An_outside_name_stays_inside_its_folder(string name, string? path) =>
        Assert.Equal(path, SafePath.Inside("/data/", name));

    [Fact]
    public void A_label_is_measured_without_markup_and_broken_into_the_lines_allowed()
    {
        var label = SceneObject.WithRect().Add<Text>();
        label.FontSize = 20;

        Assert.Equal(60, GameUtil.CalcStingInLabelLength("<color=#ff0000>月下</color>泽", label));

        // At 20 a character a width of 45 holds only two, which would need four lines; with two
        // allowed, the eight characters split four and four.
        GameUtil.SetStrByLine(label, "一二三四五六七八", maxLines: 2, new Vector2(45, 100));
        Assert.Equal("一二三四\n五六七八", label.Value);
    }
}
