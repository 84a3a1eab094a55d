namespace Thornmere.Packer.Tests;

public sealed class SoundAndFilmTests
{
    private const string Film = """
        size: 32 32
        seconds: 1
        layers:
          - {art: red}
          - {art: blue, x: {0: 32, 0.5: 0}}
        music: {voices: [{length: 1}]}
        """;

    [Fact]
    public void Notes_sound_at_their_pitch_and_time_and_a_loop_is_exactly_as_long_as_its_beats()
    {
        var left = LeftChannel("{tempo: 120, loop: true, volume: 0.5, voices: [{notes: A4 - | . C#5}]}");

        Assert.Equal(2 * 44100, left.Length);
        Assert.Equal(440, Cycles(left[..44100]), 1.0);
        Assert.All(left[48000..66000], sample => Assert.Equal(0, sample));
        Assert.Equal(554.37 / 2, Cycles(left[66150..]), 1.0);
        Assert.Equal(16384, left.Max(sample => Math.Abs(sample)), 1.0);
    }

    [Fact]
    public void What_rings_past_the_end_of_a_loop_is_heard_at_its_start() => Assert.Equal(
        44, Cycles(LeftChannel("{loop: true, voices: [{notes: . A4, release: 0.5}]}")[..4410]), 1.0);

    [Fact]
    public void Filters_keep_their_side_of_a_noise()
    {
        Assert.InRange(Cycles(LeftChannel("voices: [{wave: noise, length: 1, lowpass: 200}]")), 100, 400);
        Assert.InRange(Cycles(LeftChannel("voices: [{wave: noise, length: 1, highpass: 9000}]")), 9000, 22050);
    }

    [Theory]
    [InlineData("a.sound.yaml", "voices:\n  - notes: C4 H4", "a.sound.yaml:2: 'H4' is not a note")]
    [InlineData("a.sound.yaml", "voices:\n  - pich: 3", "did you mean 'pitch'")]
    [InlineData("a.sound.yaml", "tempo: 0\nvoices: []", "a.sound.yaml:1: 'tempo' must be from 1 to 1000")]
    [InlineData("a.film.yaml", "layers:\n  - art: sky", "a.film.yaml:2: there is no picture 'art/sky.svg'")]
    public void A_mistake_is_named_with_its_place(string file, string text, string expected) =>
        Assert.Contains(expected, Assert.Throws<ContentException>(() => TestPackage.Of((file, text))).Message);

    [Fact]
    public void A_film_shows_its_storyboard_and_comes_out_the_same_each_time()
    {
        using var folder = new TempFolder();
        folder.Write("content/a.film.yaml", Film);
        folder.Write("content/art/red.svg", Sources.Svg(32, 32, "#f00"));
        folder.Write("content/art/blue.svg", Sources.Svg(32, 32, "#00f"));
        ContentPacker.Pack(new PackOptions(folder["content"], folder["one"]));
        ContentPacker.Pack(new PackOptions(folder["content"], folder["two"]));
        var film = folder["one/StreamingAssets/a.mp4"];
        Assert.Equal(File.ReadAllBytes(film), File.ReadAllBytes(folder["two/StreamingAssets/a.mp4"]));

        using var run = new FfmpegRun(["-i", film, "-s", "1x1", "-pix_fmt", "rgb24", "-f", "rawvideo", "pipe:1"]);
        using var pictures = new MemoryStream();
        run.Output.CopyTo(pictures);
        var bright = Array.ConvertAll(pictures.ToArray(), level => level > 128);
        Assert.Equal(30 * 3, bright.Length);
        Assert.Equal([true, false, false, false, false, true], [.. bright[..3], .. bright[^3..]]);
    }

    private static short[] LeftChannel(string description)
    {
        using var world = new TestWorld(TestPackage.Of(("a.sound.yaml", description)));
        return [.. world.Load<SoundClip>("a").Samples.ToArray().Where((_, index) => index % 2 == 0)];
    }

    private static double Cycles(short[] samples) =>
        samples.Zip(samples.Skip(1)).Count(pair => pair is ( < 0, >= 0));
}
