using System.Runtime.InteropServices;

namespace Thornmere.Engine.Tests;

public sealed class SoundTests : TestWorld
{
    private readonly Mixer _mixer = new() { Volume = 1 };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_source_plays_for_the_length_of_its_clip_or_until_disabled(bool loops)
    {
        var source = new SceneObject().Add<SoundSource>();
        (source.Clip, source.Loops) = (Clip(new short[44100]), loops);
        source.Play();
        source.Volume = 0.25f;
        StepSeconds(0.4f);
        var voice = Assert.Single(Machine.Speaker.Played);
        Assert.Equal((true, 0.25f), (source.IsPlaying, voice.Volume));

        StepSeconds(0.2f);
        Assert.Equal(loops, source.IsPlaying);
        source.Object.Active = false;
        Assert.False(voice.IsPlaying);
    }

    [Fact]
    public void Sound_is_heard_while_any_listener_runs()
    {
        SoundListener[] listeners = [new SceneObject().Add<SoundListener>(), new SceneObject().Add<SoundListener>()];
        listeners[0].Enabled = false;
        Assert.Equal(1, Machine.Speaker.Volume);
        listeners[1].Enabled = false;
        Assert.Equal(0, Machine.Speaker.Volume);
    }

    [Fact]
    public void The_mixer_adds_voices_by_volume_loops_without_a_gap_and_keeps_its_place_while_paused()
    {
        _mixer.Play(Voice.Play(Clip(8192, 0, 0, 8192), loops: true));
        _mixer.Play(Voice.Play(Clip(16384, -16384), volume: 0.5f));
        _mixer.IsPaused = true;
        Assert.Equal([0, 0], Mix(2));
        _mixer.IsPaused = false;
        Assert.Equal([0.5f, -0.25f, 0, 0.25f, 0.25f, 0], Mix(6));
    }

    [Theory]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(1, 0, 0.5f)]
    [InlineData(-0.5f, 0.5f, 0.25f)]
    [InlineData(3, 0, 0.5f)]
    public void A_panned_voice_quietens_the_other_side_only(float pan, float left, float right)
    {
        _mixer.Play(Voice.Play(Clip(16384, 16384), pan: pan));
        Assert.Equal([left, right], Mix(2));
    }

    [Theory]
    [InlineData(10, 0, -2, 0.5f, 0)]
    [InlineData(7, 0, -4, 0.2f, 0.6f)]
    [InlineData(13, 4, 0, 0.2f, -0.6f)]
    [InlineData(10.5f, 0, 0, 1, -0.5f)]
    [InlineData(10, 0, 0, 1, 0)]
    public void A_sound_at_a_point_is_heard_fainter_with_distance_and_on_its_side(
        float x, float y, float z, float gain, float pan)
    {
        Assert.Equal((1f, 0f), SoundListener.Hear(new Vector3(x, y, z)));

        // Looking along -z, so that its right is -x.
        var ear = new SceneObject().Add<SoundListener>();
        (ear.Node.Position, ear.Node.Forward) = (new Vector3(10, 0, 0), -Vector3.UnitZ);
        new SceneObject().Add<SoundListener>().Node.Position = new Vector3(100, 0, 0);

        var heard = SoundListener.Hear(new Vector3(x, y, z));
        Assert.Equal(gain, heard.Gain, 5);
        Assert.Equal(pan, heard.Pan, 5);
    }

    [Fact]
    public void A_pile_of_voices_stays_in_range_and_fades_out_when_stopped()
    {
        var voices = Enumerable.Range(0, 40).Select(_ => Voice.Play(Clip(30000, 30000), loops: true)).ToList();
        voices.ForEach(_mixer.Play);
        Assert.All(Mix(8), sample => Assert.InRange(sample, 0.9f, 1));

        voices.ForEach(voice => voice.Stop());
        var fading = Mix(2000);
        Assert.True(fading[0] > 0.9f);
        Assert.Equal(0, fading[^1]);
    }

    [Fact]
    public void The_headless_speaker_forgets_the_voices_that_have_ended_and_keeps_the_rest()
    {
        var (stopped, looping) = (Voice.Play(Clip(new short[44100])), Voice.Play(Clip(1, 2), loops: true));
        Voice.Play(Clip(new short[4410]));
        stopped.Stop();
        StepSeconds(0.1f);

        Machine.Speaker.ForgetEnded();
        Assert.Same(looping, Assert.Single(Machine.Speaker.Played));
    }

    private static SoundClip Clip(params short[] samples) => new(MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());

    private float[] Mix(int samples)
    {
        var output = new float[samples];
        _mixer.Fill(output);
        return output;
    }
}
