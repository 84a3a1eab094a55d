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
    public Camera? whiteCam;
    public Camera? blackCam;
    public float pixelsToWorldUnit = 74.48276f;

    /// <summary>Whether the cameras draw into pictures of their own; else they draw into the screen, which is read back.</summary>
    public bool useRenderTexture;

    /// <summary>The frames written so far.</summary>
    public int videoframe;

    public float originaltimescaleTime;

    /// <summary>The folder that the frames go to.</summary>
    public string realFolder = "";

    /// <summary>Whether all frames have been written.</summary>
    public bool done;

    public bool readyToCapture;
    public float cameraSize;
    public Texture? texb;
    public Texture? texw;

    /// <summary>The last frame written, with its transparency.</summary>
    public Texture? outputtex;

    public RenderTexture? blackCamRenderTexture;
    public RenderTexture? whiteCamRenderTexture;

    protected override void OnStart()
    {
        useRenderTexture = RenderTexture.IsSupported;
        Frame.CaptureRate = frameRate;
        realFolder = folder;
        for (var number = 1; Directory.Exists(realFolder); number++)
            realFolder = $"{folder}{number}";

        Directory.CreateDirectory(realFolder);
        originaltimescaleTime = Frame.TimeScale;

        // Rounded down on a portrait screen, the ratio would be 0 and the cameras endlessly large.
        var aspect = Screen.Size.X / Screen.Size.Y;
        cameraSize = Screen.Width / (pixelsToWorldUnit * 2 * (aspect < 1 ? aspect : MathF.Floor(aspect)));
        blackCam = MakeCamera("Black Camera", Color.Black, left: 0);
        whiteCam = MakeCamera("White Camera", Color.White, left: 0.5f);
        if (useRenderTexture)
        {
            blackCamRenderTexture = new RenderTexture(Screen.Width, Screen.Height);
            whiteCamRenderTexture = new RenderTexture(Screen.Width, Screen.Height);
        }

        readyToCapture = true;
    }

    protected override void OnUpdate()
    {
        if (!done && readyToCapture)
            StartRoutine(Capture());
    }

    protected override void OnLateUpdate()
    {
        if (done)
            OnDestroy();
    }

    protected override void OnDestroy()
    {
        if (!readyToCapture)
            return;

        foreach (var texture in (ReadOnlySpan<Texture?>)[texb, texw, outputtex, blackCamRenderTexture, whiteCamRenderTexture])
            texture?.Destroy();

        (texb, texw, outputtex, blackCamRenderTexture, whiteCamRenderTexture) = (null, null, null, null, null);
        (readyToCapture, Frame.CaptureRate) = (false, 0);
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

        foreach (var texture in (ReadOnlySpan<Texture?>)[texb, texw, outputtex])
            texture?.Destroy();

        (texb, texw) = (Photograph(blackCam!, blackCamRenderTexture), Photograph(whiteCam!, whiteCamRenderTexture));
        Frame.TimeScale = originaltimescaleTime;
        outputtex = new Texture(texb.Width, texb.Height, [.. texb.Pixels]);
        TakeAlpha(outputtex.Pixels, texw.Pixels);
        AtomicFile.Write(file, PictureFile.EncodePng(outputtex));
        videoframe++;
    }

    /// <summary>Draws one camera over the whole picture, into its own texture or else into the screen, and reads it.</summary>
    private static Texture Photograph(Camera camera, RenderTexture? target)
    {
        var half = camera.Viewport;
        (camera.Target, camera.Viewport) = (target, Rect.Unit);
        camera.DrawNow();
        (camera.Target, camera.Viewport) = (null, half);
        return target?.Read() ?? Screen.Capture();
    }

    private Camera MakeCamera(string name, Color background, float left)
    {
        var camera = new SceneObject(name, Node).Add<Camera>();
        camera.Node.LocalPosition = -Vector3.UnitZ;
        (camera.Orthographic, camera.OrthographicSize, camera.ClearColor) = (true, cameraSize, background);
        camera.Viewport = new Rect(left, 0, 0.5f, 1);
        return camera;
    }
}
