namespace Thornmere.Host.BattleView;

/// <summary>Scales its camera's orthographic size down in proportion when the view is narrower than 9:16.</summary>
public sealed class CameraOrthographicSize : Component
{
    private const float ReferenceAspect = 9f / 16;

    protected override void OnCreate()
    {
        if (Get<Camera>() is { Aspect: < ReferenceAspect } camera)
            camera.OrthographicSize *= camera.Aspect / ReferenceAspect;
    }
}
