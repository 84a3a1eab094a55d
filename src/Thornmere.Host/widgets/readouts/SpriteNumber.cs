namespace Thornmere.Host.Widgets;

/// <summary>Spells out a short text, usually a number, in sprites.</summary>
public sealed class SpriteNumber : Component
{
    /// <summary>A sprite for each digit, zero first.</summary>
    public Sprite?[] sprites = [];

    /// <summary>The pictures of other characters.</summary>
    public ExtendNumber[] extends = [];

    /// <summary>The string; only setting <see cref="Value"/> shows it.</summary>
    public string value = "";

    private readonly List<Image> images = [];
    private CanvasGroup canvasGroup = null!;
    private AlphaTweener tweenAlpha = null!;
    private bool isInit;

    /// <summary>The string that is shown.</summary>
    public string Value
    {
        get => value;
        set
        {
            this.value = value ?? "";
            Rebuild();
        }
    }

    /// <summary>Fades to a colour's alpha, or with no duration takes it at once.</summary>
    public void DOColor(Color color, float duration)
    {
        SetUp();
        if (duration > 0)
        {
            (tweenAlpha.From, tweenAlpha.To, tweenAlpha.Duration) = (canvasGroup.Alpha, color.A, duration);
            tweenAlpha.Restart();
        }
        else
        {
            tweenAlpha.Enabled = false;
            canvasGroup.Alpha = color.A;
        }
    }

    protected override void OnStart() => SetUp();

    private void SetUp()
    {
        if (isInit)
            return;

        isInit = true;
        canvasGroup = Object.GetOrAdd<CanvasGroup>();
        tweenAlpha = Object.GetOrAdd<AlphaTweener>();
        (tweenAlpha.Enabled, canvasGroup.Alpha) = (false, 1);
        Object.GetOrAdd<HorizontalLayout>().Alignment = Alignment.Center;
        var fitter = Object.GetOrAdd<SizeFitter>();
        fitter.Horizontal = fitter.Vertical = Fit.Preferred;

        images.AddRange(Node.Children.ToArray().Select(child => child.Get<Image>()).OfType<Image>());
        if (images.Count == 0)
            images.Add(BlankImage());
    }

    private Image BlankImage()
    {
        var image = SceneObject.WithRect("Image", Node).Add<Image>();

        // Without a picture it would show as a white square, and floating numbers must not catch taps.
        (image.Object.Active, image.Hittable) = (false, false);
        return image;
    }

    private void Rebuild()
    {
        SetUp();
        while (images.Count < value.Length)
            images.Add(images[0].Object.Copy(Node).Get<Image>()!);

        for (var i = 0; i < images.Count; i++)
        {
            images[i].Object.Active = i < value.Length;
            if (i >= value.Length)
                continue;

            images[i].Sprite = PictureOf(value[i]) ?? images[i].Sprite;
            images[i].SetNativeSize();
        }
    }

    private Sprite? PictureOf(char character)
    {
        if (char.IsAsciiDigit(character))
            return sprites.ElementAtOrDefault(character - '0');

        foreach (var extend in extends)
        {
            if (extend.key.Contains(character))
                return extend.sprite;
        }

        return null;
    }
}

/// <summary>The picture that a <see cref="SpriteNumber"/> shows for any of the characters of a key.</summary>
[Stored]
public sealed class ExtendNumber
{
    public string key = "";
    public Sprite? sprite;
}
