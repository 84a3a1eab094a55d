namespace Thornmere.Engine;

/// <summary>Tweens of what the interface shows. The graphic is their <see cref="Tween.Target"/>.</summary>
public static class GraphicTweens
{
    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) => new ValueTween(
        graphic,
        () => graphic.Color.ToVector(),
        channels => graphic.Color = Color.FromVector(channels),
        to.ToVector(),
        seconds);

    /// <summary>Fades, and leaves the rest of the colour free.</summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) => ValueTween.Of(
        graphic, () => graphic.Color.A, alpha => graphic.Color = graphic.Color.WithAlpha(alpha), to, seconds);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        ValueTween.Of(image, () => image.Fill, fill => image.Fill = fill, to, seconds);

    /// <summary>Empties the label and types a text into it at an even pace.</summary>
    public static Tween TweenTyping(this Text label, string? text, float seconds) =>
        new TypingTween(label, text ?? "", typed => label.Value = typed, seconds);
}
