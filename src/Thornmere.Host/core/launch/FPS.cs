namespace Thornmere.Host.Core;

/// <summary>Shows the frame rate and the latency over everything else.</summary>
public sealed class FPS : Component
{
    protected override void OnCreate() => Object.KeepAcrossScenes();

    protected override void OnUpdate()
    {
        DebugOverlay.Write($"<size=50>FPS : {1 / Frame.SmoothDelta:F2}</size>");
        DebugOverlay.Write($"<size=50>延迟 : {Launch.Delay}ms</size>", new Rect(400, 0, 300, 100));
    }
}
