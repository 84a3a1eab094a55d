namespace Thornmere.Host.Widgets;

/// <summary>When shown, fills a raw image with a blurred picture of the screen as it was without this object.</summary>
public sealed class BlurTextureMaker : Component
{
    private const string MaterialPath = "UI/Material/BlurEffectMat";
    private const int Reduction = 8;

    /// <summary>For so many seconds after a capture, showing the object again keeps the picture.</summary>
    private const float FreshSeconds = 1;

    private static Material? m_Material;

    public RawImage? rawImage;
    public int iterations = 3;

    /// <summary>How many texels further each pass reaches than the one before.</summary>
    public float blurSpread = 0.1f;

    private Texture? mRT;
    private bool isScreenshot;
    private float time = float.NegativeInfinity;
    private CanvasGroup canvasGroup = null!;

    static BlurTextureMaker() => ProcessState.OnReset(() => m_Material = null);

    private bool IsBusyOrFresh => isScreenshot || Frame.UnscaledTime - time < FreshSeconds;

    protected override void OnCreate() => canvasGroup = Object.GetOrAdd<CanvasGroup>();

    protected override void OnEnable()
    {
        if (rawImage is null || IsBusyOrFresh)
            return;

        (isScreenshot, time, canvasGroup.Alpha) = (true, Frame.UnscaledTime, 0);
        XUIManager.Instance.CaptureScreenshot(Show);
    }

    protected override void OnDisable()
    {
        if (IsBusyOrFresh)
            return;

        time = float.NegativeInfinity;
        Release();
    }

    protected override void OnDestroy() => Release();

    private void Show(Texture screenshot)
    {
        if (!IsAlive)
            return;

        Release();
        m_Material = m_Material.IfAlive() ?? BuiltIn.Load<Material>(MaterialPath);
        mRT = m_Material is { Shader.IsSupported: true } ? Blurred(screenshot, m_Material) : screenshot;
        rawImage?.Texture = mRT;
        (canvasGroup.Alpha, isScreenshot) = (1, false);
    }

    private RenderTexture Blurred(Texture screenshot, Material blur)
    {
        var size = (Math.Max(screenshot.Width / Reduction, 1), Math.Max(screenshot.Height / Reduction, 1));
        var picture = FourTaps(screenshot, spread: 1);
        for (var pass = 0; pass < iterations; pass++)
            picture = FourTaps(picture, blurSpread * pass + 0.5f);

        var target = new RenderTexture(Screen.Width / Reduction, Screen.Height / Reduction);
        target.Draw(picture);
        picture.Destroy();
        return target;

        // The source lasts to the end of the frame, so whoever else asked for this screenshot still gets it.
        RenderTexture FourTaps(Texture source, float spread)
        {
            var result = new RenderTexture(size.Item1, size.Item2);
            blur.Numbers["spread"] = spread;
            result.Draw(source, blur);
            source.Destroy();
            return result;
        }
    }

    private void Release()
    {
        if (mRT is null)
            return;

        rawImage?.Texture = null;
        mRT.Destroy();
        mRT = null;
    }
}
