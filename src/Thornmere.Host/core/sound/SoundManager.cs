namespace Thornmere.Host.Core;

/// <summary>Plays the background music and the sound effects.</summary>
public sealed class SoundManager : Manager
{
    private const string bgKey = "Music";
    private const string effKey = "Audio";
    private const float baseEffVolume = 0.6f;
    private const float FaintestVolume = 0.001f;
    private const float MusicDelay = 0.1f;

    /// <summary>Seconds that effects are given to fade away before their bundles are released.</summary>
    private const float ReleaseDelay = 2;

    private readonly List<string> soundEffectNames = [];
    private SoundSource audio = null!;
    private int _musicRequests;

    /// <summary>The volume of the music, from 0 to 1. A change is heard at once.</summary>
    public float BackSoundVolume
    {
        get => audio.Volume;
        set => audio.Volume = value;
    }

    /// <summary>The volume of the effects that are played from now on, from 0 to 1.</summary>
    public float SoundEffectVolume { get; set; } = 1;

    /// <summary>A stored switch as a volume: 1 when it is "1" or was never set, else 0.</summary>
    public float GetPrefSwitch(string key) => LocalSave.IsSwitchedOn(key) ? 1 : 0;

    /// <summary>The clip of a resource name such as "sound_click.audio", or nothing.</summary>
    public SoundClip? LoadAudioClip(string path) => AssetBundleManager.Instance.Load<SoundClip>(path);

    /// <summary>Changes the music after a moment, unless it is playing already. An empty name stops it.</summary>
    public void PlayBacksound(string? name)
    {
        name ??= "";
        if (audio.Clip.IfAlive() is { } playing)
        {
            if (name.Contains(playing.Name, StringComparison.Ordinal))
                return;

            Remove(playing.Name);
        }

        audio.Clip = null;
        var request = ++_musicRequests;
        if (name.Length == 0)
            audio.Stop();
        else
            TimerManager.DelayCall(MusicDelay, () => StartMusic(name, request));
    }

    /// <summary>Plays an effect once. Its bundle stays loaded until <see cref="ClearSoundEffect"/>.</summary>
    public void PlaySoundEffect(string? name)
    {
        if (string.IsNullOrEmpty(name) || SoundEffectVolume < FaintestVolume)
            return;

        Play(LoadAudioClip(name), Vector3.Zero);
        soundEffectNames.Add(AssetManager.BundleOf(name));
    }

    /// <summary>Releases the bundles of the effects played so far, once they have had time to end.</summary>
    public void ClearSoundEffect()
    {
        var bundles = soundEffectNames.Distinct().ToList();
        soundEffectNames.Clear();
        TimerManager.DelayCall(ReleaseDelay, () => bundles.ForEach(Remove));
    }

    /// <summary>Plays a clip once at a point, at the effects' volume as heard from the manager's listener.</summary>
    public void Play(SoundClip? clip, Vector3 position)
    {
        if (!clip.Exists())
            return;

        var (gain, pan) = SoundListener.Hear(position);
        Voice.Play(clip, SoundEffectVolume * baseEffVolume * gain, pan: pan);
    }

    /// <summary>Releases the bundle of a name.</summary>
    public void Remove(string name) => AssetManager.Instance.UnLoadBundle(name);

    /// <summary>Does nothing: clips are kept by their bundles.</summary>
    public void Add(string key, SoundClip? clip) { }

    /// <summary>Always nothing; see <see cref="LoadAudioClip"/>.</summary>
    public SoundClip? Get(string key) => null;

    protected override void OnCreate()
    {
        Object.GetOrAdd<SoundListener>();
        audio = Object.GetOrAdd<SoundSource>();
        BackSoundVolume = GetPrefSwitch(bgKey);
        SoundEffectVolume = GetPrefSwitch(effKey);
    }

    private void StartMusic(string name, int request)
    {
        // A later request has overtaken this one, perhaps for silence.
        if (request != _musicRequests)
            return;

        audio.Loops = true;
        audio.Clip = LoadAudioClip(name);
        audio.Play();
    }
}
