namespace Thornmere.Host.DevTest;

/// <summary>
/// Writes what plays in front of its object as PNG files. Each frame is drawn over black and over white, and the
/// transparency is taken from the difference.
/// </summary>
public sealed class AnimationToPNG : Component
{
    private const int BytesPerPixel = 4;

    /// <summary>What each file's name begins with; the frame's number follows.</summary>
    public string animationName = "";

    /// <summary>From the working folder. A number is added while a folder of that name exists.</summary>
    public string folder = "PNG_Animations";

    public int frameRate = 25;
    public int framesToCapture = 25;
    public float pixelsToWorldUnit = 74.48276f;

    private Camera whiteCam = null!;
    private Camera blackCam = null!;
    private RenderTexture? _picture;
    private int videoframe;
    private float originaltimescaleTime;
    private string realFolder = "";

    /// <summary>Whether all frames have been written.</summary>
    public bool done { get; private set; }

    protected override void OnStart()
    {
        Frame.CaptureRate = frameRate;
        realFolder = folder;
        for (var number = 1; Directory.Exists(realFolder); number++)
            realFolder = $"{folder}{number}";

        Directory.CreateDirectory(realFolder);
        originaltimescaleTime = Frame.TimeScale;

        var aspect = Screen.Size.X / Screen.Size.Y;
        var cameraSize = Screen.Width / (pixelsToWorldUnit * 2 * (aspect < 1 ? aspect : MathF.Floor(aspect)));
        blackCam = MakeCamera("Black Camera", Color.Black, cameraSize, left: 0);
        whiteCam = MakeCamera("White Camera", Color.White, cameraSize, left: 0.5f);
        _picture = new RenderTexture(Screen.Width, Screen.Height);
    }

    protected override void OnUpdate()
    {
        if (!done && _picture is not null)
            StartRoutine(Capture());
    }

    protected override void OnLateUpdate()
    {
        if (done)
            OnDestroy();
    }

    protected override void OnDestroy()
    {
        if (_picture is null)
            return;

        _picture.Destroy();
        (_picture, Frame.CaptureRate) = (null, 0);
    }

    /// <summary>A picture over black is already multiplied by its alpha, as textures are.</summary>
    private static void TakeAlpha(Span<byte> overBlack, ReadOnlySpan<byte> overWhite)
    {
        for (var at = 0; at < overBlack.Length; at += BytesPerPixel)
        {
            var alpha = (byte)Math.Clamp(byte.MaxValue + overBlack[at] - overWhite[at], 0, byte.MaxValue);
            foreach (ref var channel in overBlack.Slice(at, 3))
                channel = Math.Min(channel, alpha);

            overBlack[at + 3] = alpha;
        }
    }

    private IEnumerator<Wait> Capture()
    {
        if (videoframe >= framesToCapture)
        {
            Log.Info($"Complete! {videoframe} videoframes rendered (0 indexed)");
            done = true;
            yield break;
        }

        var file = $"{realFolder}/{animationName}{Frame.Count:D4}.png";
        Frame.TimeScale = 0;
        yield return Wait.EndOfFrame;

        var (texb, texw) = (Photograph(blackCam), Photograph(whiteCam));
        Frame.TimeScale = originaltimescaleTime;
        TakeAlpha(texb.Pixels, texw.Pixels);
        AtomicFile.Write(file, PictureFile.EncodePng(texb));
        texb.Destroy();
        texw.Destroy();
        videoframe++;
    }

    private Texture Photograph(Camera camera)
    {
        var half = camera.Viewport;
        (camera.Target, camera.Viewport) = (_picture, Rect.Unit);
        camera.DrawNow();
        (camera.Target, camera.Viewport) = (null, half);
        return _picture!.Read();
    }

    private Camera MakeCamera(string name, Color background, float size, float left)
    {
        var camera = new SceneObject(name, Node).Add<Camera>();
        camera.Node.LocalPosition = -Vector3.UnitZ;
        (camera.Orthographic, camera.OrthographicSize, camera.ClearColor) = (true, size, background);
        camera.Viewport = new Rect(left, 0, 0.5f, 1);
        return camera;
    }
}
