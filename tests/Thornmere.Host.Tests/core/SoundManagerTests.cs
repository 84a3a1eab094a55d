/*
 * Drives the sound manager through a launched game and judges it by the voices the test speaker
 * recorded and the bundles that remain loaded. Launch must run first in each test, because it
 * stores the preferences and writes the small sound bundles, and the static shortcuts read
 * whatever game is current. Delays are tested by stepping game time to either side of the expected
 * moment.
 */
namespace Thornmere.Host.Tests;

public sealed class SoundManagerTests
{
    private static SoundManager Sound => LuaHelper.GetSoundManager()!;

    private static IEnumerable<string> Loaded => AssetManager.Instance.LoadedBundles.Keys;

    /// <summary>
    /// Nothing stored, an empty string and "1" give full music volume, while "0" and "on" give
    /// silence. The effects volume stays at 1 throughout.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("", 1)]
    [InlineData("1", 1)]
    [InlineData("0", 0)]
    [InlineData("on", 0)]
    public void The_music_switch_is_read_at_start(string? stored, float volume)
    {
        using var game = Launch(stored is null ? [] : [("Music", stored)]);
        Assert.Equal((volume, 1f), (Sound.BackSoundVolume, Sound.SoundEffectVolume));
    }

    [Fact]
    public void Music_starts_after_a_moment_and_plays_on_until_another_is_asked_for()
    {
        using var game = Launch();
        var played = game.Machine.Speaker.Played;
        game.Lua("Marrowkit.LuaHelper.GetSoundManager():PlayBacksound('home.audio')");
        game.StepSeconds(0.05f);
        Assert.Empty(played);

        game.StepSeconds(0.1f);
        // Asking again for the same music must not add a second voice, which Assert.Single checks,
        // and the new volume must reach the voice already made.
        Sound.PlayBacksound("home.audio");
        Sound.BackSoundVolume = 0.5f;
        game.StepSeconds(1);
        Assert.Equal((true, 0.5f), (Assert.Single(played).IsPlaying, played[0].Volume));

        Sound.PlayBacksound("battle.audio");
        game.StepSeconds(1);
        // Played keeps stopped voices, so home stays listed as not playing after battle replaces
        // it, while its bundle is gone from Loaded.
        Assert.Equal([("home", false), ("battle", true)], played.Select(voice => (voice.Clip.Name, voice.IsPlaying)));
        Assert.Equal(["battle"], Loaded);
    }

    [Fact]
    public void Stopping_the_music_also_stops_what_was_about_to_start()
    {
        using var game = Launch();
        Sound.PlayBacksound("home.audio");
        game.StepSeconds(1);
        Sound.PlayBacksound("battle.audio");
        // No time passes between the two requests, so the empty name has to cancel the pending
        // battle start as well as stop home.
        Sound.PlayBacksound("");
        game.StepSeconds(1);

        Assert.DoesNotContain(game.Machine.Speaker.Played, voice => voice.IsPlaying);
        Assert.Empty(Loaded);
    }

    [Fact]
    public void An_effects_bundle_is_released_once_two_seconds_after_clearing()
    {
        using var game = Launch();
        foreach (var name in new[] { "hit.audio", "hit.audio", "", "nothing.audio", "hit.audio" })
            Sound.PlaySoundEffect(name);
        // Five requests give three voices: the empty name and nothing.audio, for which Launch
        // writes no bundle, add none.
        Assert.Equal([0.6f, 0.6f, 0.6f], game.Machine.Speaker.Played.Select(voice => voice.Volume));

        var bundle = AssetManager.Instance._GetBundle("hit")!;
        // This extra reference keeps the count readable after the release. At 1.9 seconds it is 2,
        // this one plus a single one for all three plays; at 2.1 seconds only this one is left.
        bundle.Retain(byDependence: true);
        Sound.ClearSoundEffect();
        game.StepSeconds(1.9f);
        Assert.Equal(2, bundle.Count);

        game.StepSeconds(0.2f);
        Assert.Equal(1, bundle.Count);
    }

    [Fact]
    public void A_clip_played_at_a_point_is_heard_from_the_managers_listener()
    {
        using var game = Launch();
        var clip = Sound.LoadAudioClip("hit.audio");
        Sound.Play(clip, Vector3.Zero);
        Sound.Play(clip, new Vector3(-4, 0, 3));
        Sound.Play(clip, new Vector3(0, 0, 10));

        var heard = game.Machine.Speaker.Played.Select(voice => (voice.Volume, voice.Pan)).ToArray();
        // The expected values fit 0.6 divided by distance, and x divided by distance for pan. The
        // point (-4, 0, 3) is 5 away, giving 0.12 and -0.8; at distance zero the volume stays 0.6
        // and the pan 0. The tolerance absorbs float rounding.
        Assert.Equal([(0.6f, 0f), (0.12f, -0.8f), (0.06f, 0f)], heard, (a, b) =>
            MathF.Abs(a.Item1 - b.Item1) < 1e-6f && MathF.Abs(a.Item2 - b.Item2) < 1e-6f);
    }

    [Fact]
    public void With_effects_switched_off_nothing_is_loaded_unless_it_is_preloaded()
    {
        using var game = Launch(("Audio", "0"));
        Sound.PlaySoundEffect("hit.audio");
        LoadingSystemManager.Instance.Preload(autoStart: true, "home.audio");
        game.Step(3);

        Assert.Empty(game.Machine.Speaker.Played);
        // Only home may be listed: the preload ignores the switch, while the refused effect must
        // not even load hit.
        Assert.Equal(["home"], Loaded);
    }

    /// <summary>
    /// Preferences are set in the callback passed to Installed, because the manager reads its
    /// switches at start. Bundle files are named without the .audio ending that the tests request.
    /// </summary>
    private static TestGame Launch(params (string Key, string Value)[] preferences)
    {
        var game = TestGame.Installed(TestGame.PackageWith(), new LaunchOptions(), _ =>
            Array.ForEach(preferences, stored => LocalSave.Set(stored.Key, stored.Value)));
        foreach (var name in new[] { "home", "battle", "hit" })
        {
            var entry = BundleData.EntryName(AssetKinds.Sound, name);
            var silence = new Dictionary<string, byte[]> { [entry] = new byte[64] };
            File.WriteAllBytes(AppConst.DataPath + name, new BundleData(name, silence).ToFile());
        }

        return game;
    }
}
