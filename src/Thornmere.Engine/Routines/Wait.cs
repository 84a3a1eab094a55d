namespace Thornmere.Engine;

/// <summary>What a routine yields to say when it wants to go on. It may also yield a routine or a request.</summary>
public readonly struct Wait
{
    private Wait(ResumePoint point, float duration = 0, bool unscaled = false, Request? request = null) =>
        (Point, Duration, Unscaled, Request) = (point, duration, unscaled, request);

    /// <summary>Goes on in the next frame, after the components' updates.</summary>
    public static Wait NextFrame => default;

    /// <summary>Goes on once this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(ResumePoint.EndOfFrame);

    public static Wait PhysicsStep => new(ResumePoint.PhysicsStep);

    internal ResumePoint Point { get; }
    internal float Duration { get; }
    internal bool Unscaled { get; }
    internal Request? Request { get; }

    public static Wait Seconds(float seconds) => new(ResumePoint.AfterUpdate, seconds);

    /// <summary>Waits for seconds that the time scale does not stretch.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(ResumePoint.AfterUpdate, seconds, unscaled: true);

    public static implicit operator Wait(Request? request) => new(ResumePoint.AfterUpdate, request: request);
}

/// <summary>The places in a frame at which routines go on.</summary>
internal enum ResumePoint
{
    AfterUpdate,
    PhysicsStep,
    EndOfFrame,
}
