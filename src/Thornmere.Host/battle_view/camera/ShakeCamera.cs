namespace Thornmere.Host.BattleView;

/// <summary>Jolts its camera's picture about for a moment each time it is enabled.</summary>
public sealed class ShakeCamera : Component
{
    /// <summary>A share of the screen.</summary>
    private const float shakeDelta = 0.005f;

    /// <summary>Long enough for the first jolt to come in the first frame.</summary>
    private const float HeadStart = 0.03f;

    public float shakeLevel = 3;

    /// <summary>How many seconds a shake lasts.</summary>
    public float setShakeTime = 0.5f;

    /// <summary>The most jolts in a second.</summary>
    public float shakeFps = 45;

    private float shakeTime;
    private float frameTime;
    private Camera? selfCamera;

    public bool isshakeCamera => IsRunning;

    protected override void OnEnable() => (selfCamera, shakeTime, frameTime) = (Get<Camera>(), setShakeTime, HeadStart);

    protected override void OnUpdate()
    {
        shakeTime -= Frame.Delta;
        frameTime += Frame.Delta;
        if (shakeTime <= 0)
        {
            Enabled = false;
        }
        else if (frameTime > 1 / shakeFps)
        {
            frameTime = 0;
            selfCamera?.Viewport = new Rect(Jolt(), Jolt(), 1, 1);
        }
    }

    protected override void OnDisable() => selfCamera?.Viewport = Rect.Unit;

    private float Jolt() => shakeDelta * (shakeLevel * Chance.Share() - 1);
}
