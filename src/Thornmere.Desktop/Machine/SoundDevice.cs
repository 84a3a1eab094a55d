using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Thornmere.Desktop;

/// <summary>Feeds the machine's sound device from a mixer. It is opened when the first sound is played.</summary>
internal sealed unsafe class SoundDevice : ISpeaker, IDisposable
{
    // The library's callback carries no context, and a process has one device.
    private static readonly Mixer Mixer = new();

    private Raylib_cs.AudioStream? _stream;
    private bool _tried;

    public float Volume
    {
        get => Mixer.Volume;
        set => Mixer.Volume = value;
    }

    public bool IsPaused
    {
        get => Mixer.IsPaused;
        set => Mixer.IsPaused = value;
    }

    public void Play(Voice voice)
    {
        if (!_tried)
            (_tried, _stream) = (true, Open());
        if (_stream is not null)
            Mixer.Play(voice);
    }

    public void Dispose()
    {
        if (_stream is not { } stream)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        _stream = null;
    }

    private static Raylib_cs.AudioStream? Open()
    {
        if (MayExist())
            Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Warning("No sound device was found; the game runs silent.");
            return null;
        }

        var stream = Raylib.LoadAudioStream(SoundClip.SampleRate, 8 * sizeof(float), SoundClip.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    // Without a card or a sound server, merely trying makes the system's sound library flood the console.
    private static bool MayExist() =>
        Directory.Exists("/dev/snd")
        || Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }
        || Path.Exists($"{Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")}/pulse/native");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* samples, uint frames) =>
        Mixer.Fill(new Span<float>(samples, (int)frames * SoundClip.Channels));
}
