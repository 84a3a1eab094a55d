/*
 * Plays two-second films made with FFmpeg, and files that are no film, stepping the world until
 * the player reaches a state. The constructor sets target and path and records both events in one
 * list, so their order and number can be checked. MakeFilm must run before the world is first
 * stepped. Decoders searches /proc for processes still holding the film, so these tests need
 * Linux.
 */
namespace Thornmere.Engine.Tests;

public sealed class FilmPlayerTests : TestWorld
{
    private readonly FilmPlayer _player;
    private readonly List<string> _events = [];

    public FilmPlayerTests()
    {
        // The space, the semicolon and the $(...) in the file name would break a command line that
        // was split at spaces or passed through a shell.
        _player = new SceneObject("film").Add<FilmPlayer>();
        (_player.Target, _player.Path) = (new RenderTexture(64, 64), Folder["a film; $(odd).mp4"]);
        _player.Prepared += () => _events.Add("prepared");
        _player.Ended += () => _events.Add("ended");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_film_waits_when_prepared_then_plays_for_its_length_and_ends_once(bool withSound)
    {
        MakeFilm(withSound);
        // Picture is set as soon as the film is prepared and must still be 1 after 20 steps, since
        // nothing may advance it before Play.
        _player.Prepared += () => _player.Picture = 1;
        StepUntil(() => _player.IsPrepared);
        Step(20);
        Assert.Equal(1, _player.Picture);
        Assert.Empty(Machine.Speaker.Played);

        var began = Frame.Time;
        _player.Play();
        StepUntil(() => !_player.IsPlaying);
        Assert.True(Frame.Time - began > 1.95f);
        // A silent film starts one sound too, with a clip of 0 seconds, so Single holds in both
        // cases.
        Assert.Equal(withSound ? 2 : 0, Assert.Single(Machine.Speaker.Played).Clip.Seconds, 0.1f);

        Step(20);
        Assert.Equal(["prepared", "ended"], _events);
        Assert.Empty(Decoders());
    }

    [Fact]
    public void Disabling_the_player_ends_the_decoder_and_the_sound()
    {
        MakeFilm(withSound: true);
        _player.Play();
        StepUntil(() => Machine.Speaker.Played.Count > 0);
        Assert.Single(Decoders());

        _player.Object.Active = false;
        Assert.Empty(Decoders());
        Assert.False(Machine.Speaker.Played[0].IsPlaying);
    }

    [Theory]
    [InlineData("missing", "there is no such file")]
    [InlineData("corrupt", "Invalid data")]
    [InlineData("no decoder", "was not found. Run ./dev setup")]
    public void A_film_that_cannot_be_played_says_why_once_and_raises_nothing(string fault, string reason)
    {
        if (fault != "missing")
            File.WriteAllText(_player.Path, "This is not a film.");
        if (fault == "no decoder")
            _player.Decoder = Folder["no-such-program"];

        // The fault is logged before Play is called, and Play must not log it again.
        StepUntil(() => Logged.Count > 0);
        _player.Play();
        Step(20);

        Assert.Contains(reason, Assert.Single(Logged));
        Assert.False(_player.IsPlaying);
        Assert.Empty(_events);
        Assert.Empty(Decoders());
    }

    private void MakeFilm(bool withSound)
    {
        string[] sound = withSound ? ["-f", "lavfi", "-i", "sine=d=2"] : [];
        using var run = new FfmpegRun(["-f", "lavfi", "-i", "color=red:32x32:d=2", .. sound, _player.Path]);
        Assert.Null(run.Finish());
    }

    /// <summary>The processes that have this test's film on their command line.</summary>
    private string[] Decoders() => [.. Directory.GetDirectories("/proc").Where(process =>
    {
        // A process may exit between the listing and the read, and some directories in /proc have
        // no cmdline. Both raise an IOException and count as no match.
        try
        {
            return File.ReadAllText($"{process}/cmdline").Contains(_player.Path);
        }
        catch (IOException)
        {
            return false;
        }
    })];
}
