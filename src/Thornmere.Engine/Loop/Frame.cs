namespace Thornmere.Engine;

/// <summary>The time of the current frame, in seconds.</summary>
public static class Frame
{
    public const float PhysicsStep = 0.02f;

    // After a stall the game slows down for a frame instead of leaping ahead.
    private const float LongestDelta = 1f / 3;
    private const float Smoothing = 0.2f;

    private static State _state = new();

    static Frame() => ProcessState.OnReset(() => _state = new State());

    /// <summary>The number of the frame: 0 during start-up, 1 in the first frame.</summary>
    public static int Count => _state.Count;

    /// <summary>The time since the last frame, times <see cref="TimeScale"/>.</summary>
    public static float Delta => _state.Delta;

    public static float UnscaledDelta => _state.UnscaledDelta;

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public static float SmoothDelta => _state.SmoothDelta;

    /// <summary>The sum of every <see cref="Delta"/> so far.</summary>
    public static float Time => (float)_state.Time;

    public static float UnscaledTime => (float)_state.UnscaledTime;

    public static float TimeScale
    {
        get => _state.TimeScale;
        set => _state.TimeScale = MathF.Max(value, 0);
    }

    /// <summary>Frames a second that the window aims for; 0 or less leaves the rate uncapped.</summary>
    public static int TargetRate
    {
        get => _state.TargetRate;
        set => _state.TargetRate = value;
    }

    /// <summary>Above 0, every frame counts as one of that many a second, however long it really takes.</summary>
    public static int CaptureRate
    {
        get => _state.CaptureRate;
        set => _state.CaptureRate = value;
    }

    internal static void Begin(float elapsed)
    {
        _state.Count++;
        _state.UnscaledDelta = CaptureRate > 0 ? 1f / CaptureRate : Math.Clamp(elapsed, 0, LongestDelta);
        _state.Delta = UnscaledDelta * TimeScale;
        _state.SmoothDelta = Count == 1 ? Delta : float.Lerp(SmoothDelta, Delta, Smoothing);
        _state.Time += Delta;
        _state.UnscaledTime += UnscaledDelta;
        _state.PhysicsBacklog += Delta;
    }

    /// <summary>Takes one physics step off the time that has passed, when there is enough of it.</summary>
    internal static bool TakePhysicsStep()
    {
        if (_state.PhysicsBacklog < PhysicsStep)
            return false;

        _state.PhysicsBacklog -= PhysicsStep;
        return true;
    }

    private struct State()
    {
        public int Count, CaptureRate;
        public int TargetRate = 60;
        public float TimeScale = 1;
        public float Delta, UnscaledDelta, SmoothDelta;
        public double Time, UnscaledTime, PhysicsBacklog;
    }
}
