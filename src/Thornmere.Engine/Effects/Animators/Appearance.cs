namespace Thornmere.Engine;

/// <summary>Colours an object, whichever component it is drawn by.</summary>
internal static class Appearance
{
    public static void SetColor(SceneObject target, Color color)
    {
        if (target.Get<SpriteRenderer>() is { } sprite)
            sprite.Color = color;
        else if (target.Get<Renderer>() is { } renderer)
            renderer.Tint = color;
    }

    public static void SetAlpha(SceneObject target, float alpha)
    {
        if ((target.Get<SpriteRenderer>()?.Color ?? target.Get<Renderer>()?.Tint) is { } color)
            SetColor(target, color.WithAlpha(alpha));
    }

    public static void SetSprite(SceneObject target, Sprite? sprite)
    {
        if (target.Get<SpriteRenderer>() is { } renderer)
            renderer.Sprite = sprite;
    }
}
