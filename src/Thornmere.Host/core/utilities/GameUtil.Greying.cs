namespace Thornmere.Host.Core;

public static partial class GameUtil
{
    private const int FirstGrey = 1;
    private const int SecondGrey = 2;

    private static readonly Color GreyText = new(0.5f, 0.5f, 0.5f, 1);
    private static readonly Dictionary<long, Color> cacheTextColor = [];

    static GameUtil() => ProcessState.OnReset(cacheTextColor.Clear);

    /// <summary>Draws a picture with the first or the second grey material; any other type changes nothing.</summary>
    public static void GrayscaleImage(Graphic image, int type = FirstGrey) => image.Material = type switch
    {
        FirstGrey => XUIManager.Instance.GrayscaleMat,
        SecondGrey => XUIManager.Instance.GrayscaleMat2,
        _ => image.Material,
    };

    /// <summary>Draws a picture in its own colours again.</summary>
    public static void NormalImage(Graphic image) => image.Material = null;

    /// <summary>Greys all pictures and texts at and below an object.</summary>
    public static void GrayscaleObject(SceneObject go, int type = FirstGrey)
    {
        foreach (var picture in PicturesBelow(go))
            GrayscaleImage(picture, type);

        foreach (var label in go.FindAllBelow<Text>(includeInactive: true))
        {
            cacheTextColor.TryAdd(label.Id, label.Color);
            label.ShowOutline = false;
            label.Color = GreyText;
        }

        go.Get<ToggleColor>()?.Enabled = false;
    }

    /// <summary>Gives a greyed object its colours back.</summary>
    public static void NormalObject(SceneObject go)
    {
        foreach (var picture in PicturesBelow(go))
            NormalImage(picture);

        foreach (var label in go.FindAllBelow<Text>(includeInactive: true))
        {
            label.ShowOutline = true;
            if (cacheTextColor.Remove(label.Id, out var color))
                label.Color = color;
        }

        go.Get<ToggleColor>()?.Enabled = true;
    }

    /// <summary>Greys a toggle, leaving it without a group or a visible tick.</summary>
    public static void GrayscaleToggle(SceneObject go)
    {
        GrayscaleObject(go);
        Regroup(go, group: null, showsMark: false);
    }

    /// <summary>Gives a greyed toggle its colours and check mark back, and puts it into the group above it.</summary>
    public static void NormalToggle(SceneObject go)
    {
        NormalObject(go);
        Regroup(go, GroupAbove(go), showsMark: true);
    }

    /// <summary>Switches a toggle, after putting one that has no group into the group above it.</summary>
    public static void SetToggleState(SceneObject go, bool on)
    {
        if (go.Get<Toggle>() is not { } toggle)
            return;

        toggle.Group ??= GroupAbove(go);
        toggle.IsOn = on;
    }

    /// <summary>A screen point in a node's own space, as the interface camera sees it.</summary>
    public static Vector2 ScreenPointToLocalPointInRectangle(Node node, Vector2 position) =>
        node.ScreenToLocal(position, XUIManager.Instance.UICamera) ?? Vector2.Zero;

    private static IEnumerable<Graphic> PicturesBelow(SceneObject go) =>
        go.FindAllBelow<Graphic>(includeInactive: true).Where(graphic => graphic is Image or RawImage);

    private static ToggleGroup? GroupAbove(SceneObject go) => go.FindAbove<ToggleGroup>(includeInactive: true);

    private static void Regroup(SceneObject go, ToggleGroup? group, bool showsMark)
    {
        if (go.Get<Toggle>() is not { } toggle)
            return;

        toggle.Group = group;
        toggle.CheckMark?.Object.Active = showsMark;
    }
}
