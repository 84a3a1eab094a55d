/*
 * Covers how LanguageManager picks a language, stores it and serves texts from three sources: the
 * uitextjson table, the loading tips and the launch texts. The first test works on stored
 * preferences alone, the second drives the manager from Lua once the tables are loaded, and the
 * third walks through the sample package's texts.
 */
namespace Thornmere.Host.Tests;

public sealed class LanguageTests
{
    /// <summary>
    /// Only a stored "1" overrides the English system here; an empty or unreadable value falls back
    /// to the system's language, which is then written to the preferences.
    /// </summary>
    [Theory]
    [InlineData("ChineseTraditional", "", 1, "1")]
    [InlineData("Other", "", 1, "1")]
    [InlineData("English", "", 2, "2")]
    [InlineData("English", "1", 1, "1")]
    [InlineData("English", "first", 2, "2")]
    public void The_stored_language_holds_and_otherwise_the_systems_is_stored(
        string system, string stored, int language, string storedAfter)
    {
        using var world = new TestWorld();
        world.Machine.Device = world.Machine.Device with { Language = system };
        Preferences.StoreText("Language", stored);

        Assert.Equal(language, LanguageManager.Instance.GetLanguage());
        // Setting 3 leaves the stored value as it was, so the text expected afterwards is still
        // the one from the first lookup.
        LanguageManager.Instance.SetLanguage(3);
        Assert.Equal(storedAfter, Preferences.Text("Language"));
    }

    [Fact]
    public void A_script_reads_texts_in_both_languages_and_hears_of_each_change()
    {
        using var game = TestGame.WithBundles(
            ("tables/uitextjson.yaml", "1: {cn: 你好, en: Hello}"),
            ("builtin/Config/LoadingTips.texts.yaml", "1000002: {cn: 解压, en: Unpacking}"),
            ("builtin/Config/Launch.texts.yaml", "2: {cn: 开始, en: Start}"));
        ConfigMap.Instance.InitializeConfData(null);
        game.Step(22);

        var read = game.Lua("""
            local texts, seen = LanguageManager.Instance, {}
            texts.onLanugageChanged = function() seen[#seen + 1] = "changed" end
            for _, language in ipairs({2, 1, 3}) do
                texts:SetLanguage(language)
                local three = {texts:Get(1), texts:GetLoadingText("1000002"), texts:GetLaunchText(2)}
                seen[#seen + 1] = table.concat(three, ",")
            end
            return table.concat(seen, " ") .. texts:Get(404) .. texts:GetLoadingText("404") .. texts:GetLaunchText(404)
            """);

        // No "changed" precedes the first texts, so setting 2 at the start counted as no change.
        // Launch texts stay Chinese throughout, 3 reads as English, and the unknown ids add empty
        // strings, since joining a nil would raise a Lua error.
        Assert.Equal("Hello,Unpacking,开始 changed 你好,解压,开始 changed Hello,Unpacking,开始", read);
    }

    [Fact]
    public void The_sample_game_has_every_text_that_the_host_shows()
    {
        using var world = new TestWorld(TestPackage.Sample);
        var texts = LanguageManager.Instance;
        // Range takes a start and a count, so this is 2 to 27 without 8 and 19.
        int[] tips = [.. Enumerable.Range(2, 26).Except([8, 19])];
        int[] steps = [.. Enumerable.Range(1, 10), 17, 18, 19, 28, 29, 30];

        Assert.All(steps, step => Assert.NotEmpty(texts.GetLaunchText(step)));
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            texts.SetLanguage(language);
            Assert.All(tips, tip => Assert.NotEmpty(texts.GetLoadingText($"{1000000 + tip}")));
        }
    }
}
