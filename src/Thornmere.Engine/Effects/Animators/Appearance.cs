/*
 * Writes a colour, alpha or sprite to the first suitable component on an object, tried in a fixed
 * order, and does nothing if there is none.
 */
namespace Thornmere.Engine;

/// <summary>Colours an object, whichever component it is drawn by.</summary>
internal static class Appearance
{
    public static void SetColor(SceneObject target, Color color)
    {
        if (target.Get<Graphic>() is { } graphic)
            graphic.Color = color;
        else if (target.Get<SpriteRenderer>() is { } sprite)
            sprite.Color = color;
        else if (target.Get<Renderer>() is { } renderer)
            renderer.Tint = color;
    }

    /// <summary>
    /// With no group, the alpha goes into the colour, so NodeTrack.Pose sets colour first; the
    /// other way round, colour keys would overwrite it.
    /// </summary>
    public static void SetAlpha(SceneObject target, float alpha)
    {
        if (target.Get<CanvasGroup>() is { } group)
            group.Alpha = alpha;
        else if (ColorOf(target) is { } color)
            SetColor(target, color.WithAlpha(alpha));
    }

    public static void SetSprite(SceneObject target, Sprite? sprite)
    {
        if (target.Get<Image>() is { } image)
            image.Sprite = sprite;
        else if (target.Get<SpriteRenderer>() is { } renderer)
            renderer.Sprite = sprite;
    }

    /// <summary>
    /// Keeps the order of SetColor, or SetAlpha would copy one component's colour onto another.
    /// </summary>
    private static Color? ColorOf(SceneObject target) =>
        target.Get<Graphic>()?.Color ?? target.Get<SpriteRenderer>()?.Color ?? target.Get<Renderer>()?.Tint;
}
