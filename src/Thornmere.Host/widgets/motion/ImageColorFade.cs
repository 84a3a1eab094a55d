namespace Thornmere.Host.Widgets;

/// <summary>Fades the image on its object out and in again, for as long as it lives.</summary>
public sealed class ImageColorFade : Component
{
    private const float FadeSeconds = 1;

    private Tween? _fade;

    protected override void OnStart() => FadeTo(0);

    protected override void OnDestroy() => _fade?.Stop();

    private void FadeTo(float alpha) =>
        _fade = Get<Image>()?.TweenAlpha(alpha, FadeSeconds).WhenFinished(() => FadeTo(1 - alpha));
}
