namespace Thornmere.Host.Widgets;

/// <summary>Takes its text or picture, font settings and position from the player's language, and follows it.</summary>
public sealed class MultilingualText : RectComponent
{
    private const int NoText = -1;
    private const float PictureScale = 0.625f;

    public MultilingualType type;

    /// <summary>The one on its own object when not set.</summary>
    public Text? text;

    /// <inheritdoc cref="text"/>
    public Image? image;

    /// <summary>A row of the interface text table: the words, or for a picture "atlas/name".</summary>
    public int id = NoText;

    public List<FontType> fontTypes = [];
    public List<PosType> posTypes = [];

    private bool isChange;

    private Text Label => text ??= Get<Text>() ?? throw Lacks(nameof(Text));

    private Image Picture => image ??= Get<Image>() ?? throw Lacks(nameof(Image));

    /// <summary>For authoring: gives every language the text's present font size.</summary>
    public void SetFontTypes()
    {
        if (type == MultilingualType.Text)
            fontTypes = ForEachLanguage(language => new FontType { type = language, fontSize = Label.FontSize });
    }

    /// <summary>For authoring: gives every language the picture's present position.</summary>
    public void SetPosTypes()
    {
        if (type == MultilingualType.Image)
            posTypes = ForEachLanguage(each => new PosType { type = each, anchorPos = RectNode.AnchoredPosition });
    }

    protected override void OnStart()
    {
        Apply();
        LanguageManager.Instance.onLanugageChanged += FollowLanguage;
    }

    protected override void OnEnable()
    {
        if (isChange)
            Apply();
    }

    protected override void OnDestroy() => LanguageManager.Existing?.onLanugageChanged -= FollowLanguage;

    private static List<T> ForEachLanguage<T>(Func<LanguageType, T> make) =>
        [.. Enum.GetValues<LanguageType>().Select(make)];

    private static T? ForCurrentLanguage<T>(List<T> entries) where T : LanguageEntry =>
        entries.Find(entry => entry.type == LanguageManager.Instance.type)
        ?? entries.Find(entry => entry.type == LanguageType.CN);

    private void FollowLanguage()
    {
        isChange = true;
        if (Object.ActiveInScene)
            Apply();
    }

    private void Apply()
    {
        isChange = false;
        if (type == MultilingualType.Image)
            ApplyPicture();
        else if (!ApplyText())
            return;

        if (ForCurrentLanguage(posTypes) is { } place)
            RectNode.AnchoredPosition = place.anchorPos;
    }

    private void ApplyPicture()
    {
        GameUtil.SetImage(Picture, LanguageManager.Instance.Get(id));
        Picture.SetNativeSize();
        Node.LocalScale = new Vector3(PictureScale);
    }

    /// <returns>Whether there are font settings; a text without any is not moved either.</returns>
    private bool ApplyText()
    {
        if (id != NoText)
            Label.Value = LanguageManager.Instance.Get(id);

        if (ForCurrentLanguage(fontTypes) is not { } font)
            return false;

        Label.BestFit = font.bestFit;
        if (font.setSize)
            Label.FontSize = font.fontSize;

        return true;
    }

    private InvalidOperationException Lacks(string component) =>
        new($"The MultilingualText on '{Node.Path}' needs a {component} on its object.");
}
