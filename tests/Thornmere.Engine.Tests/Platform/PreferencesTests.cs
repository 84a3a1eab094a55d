/*
 * Checks that preferences survive a restart, a damaged file and a failed save. A run is a
 * TestWorld over the same temporary folder; disposing it and opening another stands for restarting
 * the game. Preferences are reached statically, so one run has to end before the next begins.
 */
namespace Thornmere.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder _saved = new();

    public void Dispose() => _saved.Dispose();

    [Fact]
    public void Values_keep_their_types_from_one_run_to_the_next()
    {
        // No frame is stepped here, so the values reach the disk through the end of the run.
        using (NewRun())
        {
            Preferences.StoreInt("rate", 0);
            Preferences.StoreFloat("volume", float.PositiveInfinity);
            Preferences.StoreInt("name", 1);
            Preferences.StoreText("name", "荆棘\n\"");
            Preferences.StoreText("gone", "x");
            Preferences.Remove("gone");
        }

        using var second = NewRun();

        // A stored zero must be told from a missing value, hence the different fallback.
        Assert.Equal(0, Preferences.Int("rate", fallback: 30));
        Assert.Equal(float.PositiveInfinity, Preferences.Float("volume"));
        Assert.Equal("荆棘\n\"", Preferences.Text("name"));
        // The later text replaced the number of the same name, and asking for another type gives
        // the fallback.
        Assert.Equal(-1, Preferences.Int("name", fallback: -1));
        Assert.False(Preferences.Has("gone"));
        Assert.Single(Directory.GetFiles(_saved.Path));
    }

    [Fact]
    public void A_change_is_on_disk_by_the_end_of_its_frame()
    {
        using var run = NewRun();

        Preferences.StoreText("server", "marsh");
        run.Step();

        Assert.Contains("marsh", File.ReadAllText(_saved["preferences.json"]));
    }

    /// <summary>
    /// The cases are an empty file, JSON without an object, JSON cut short, and sound JSON with an
    /// entry of the wrong shape.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"rate": {"int": 6""")]
    [InlineData("""{"rate": 60}""")]
    public void A_damaged_file_is_set_aside_and_the_game_goes_on(string damaged)
    {
        _saved.Write("preferences.json", damaged);
        using var run = NewRun();

        Assert.False(Preferences.Has("rate"));
        Preferences.StoreInt("rate", 30);
        run.Step();

        // The old content is kept word for word under a new name, even after a new file has been
        // saved.
        Assert.Equal(damaged, File.ReadAllText(_saved["preferences.json.damaged"]));
        Assert.Contains("preferences.json.damaged", Assert.Single(run.Logged));
    }

    [Fact]
    public void A_failed_save_is_logged_and_leaves_nothing_behind()
    {
        // A folder with the name of the file makes every attempt to save fail.
        Directory.CreateDirectory(_saved["preferences.json"]);
        using var run = NewRun();

        Preferences.StoreInt("rate", 30);
        run.Step(frames: 2);

        Assert.Equal(30, Preferences.Int("rate"));
        // Two frames pass, but the failure is logged once. The value stays in memory, and no
        // half-written file remains in the folder.
        Assert.Contains("could not be saved", Assert.Single(run.Logged));
        Assert.Empty(Directory.GetFiles(_saved.Path));
    }

    private TestWorld NewRun() => new(persistentFolder: _saved.Path);
}
