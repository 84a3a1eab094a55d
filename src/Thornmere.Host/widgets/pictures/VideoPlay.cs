namespace Thornmere.Host.Widgets;

/// <summary>Shows the intro film in a raw image, with the game's own sound silenced meanwhile.</summary>
public sealed class VideoPlay : Component
{
    private const int FirstPicture = 1;

    /// <summary>The film's file below the packaged content.</summary>
    [ScriptHidden]
    public string videoName = "/Thornmere.mp4";

    /// <summary>Called when the film has reached its end.</summary>
    public LuaFunction? CallBack;

    /// <summary>Kept for the scripts; never called.</summary>
    public LuaFunction? prepareCallBack;

    private FilmPlayer player = null!;
    private RawImage rawImage = null!;
    private RenderTexture? texture;
    private SoundManager? soundManager;
    private (float bgVolume, float effVolume)? _savedVolumes;

    /// <summary>Silences music and effects and starts the film.</summary>
    public void Play()
    {
        if (soundManager is not null)
        {
            // A second play must not save the silence of the first.
            _savedVolumes ??= (soundManager.BackSoundVolume, soundManager.SoundEffectVolume);
            (soundManager.BackSoundVolume, soundManager.SoundEffectVolume) = (0, 0);
        }

        player.Play();
    }

    protected override void OnCreate()
    {
        player = Object.FindBelow<FilmPlayer>() ?? throw Lacks(nameof(FilmPlayer));
        rawImage = Object.FindBelow<RawImage>() ?? throw Lacks(nameof(RawImage));
        soundManager = LuaHelper.GetSoundManager();
        player.Path = Path.TrimEndingDirectorySeparator(UtilLua.AppContentPath()) + videoName;
        player.Prepared += OnPrepared;
        player.Ended += OnEnded;
    }

    // Taken here rather than on creation, so that a window that comes back from the pool has a picture again.
    protected override void OnEnable() =>
        rawImage.Texture = player.Target = texture = new RenderTexture(Screen.Width, Screen.Height);

    protected override void OnDisable()
    {
        texture?.Destroy();
        if (_savedVolumes is { } saved && soundManager.Exists())
            (soundManager.BackSoundVolume, soundManager.SoundEffectVolume) = saved;

        _savedVolumes = null;
        player.Stop();
        player.Picture = FirstPicture;
    }

    private void OnPrepared()
    {
        player.Picture = FirstPicture;
        Log.Error("prepareCompleted");
    }

    private void OnEnded()
    {
        Log.Error("播放结束");
        CallBack.CallIfAlive();
    }

    private InvalidOperationException Lacks(string part) => new($"'{Node.Path}' needs a {part} on or below it.");
}
