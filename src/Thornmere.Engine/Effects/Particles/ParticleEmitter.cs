namespace Thornmere.Engine;

/// <summary>
/// Lets out sprites that fly, change and fade. It starts afresh whenever it is enabled. Lengths are in its node's
/// units, so the whole effect scales with the node; times are in seconds and angles in degrees.
/// </summary>
public sealed partial class ParticleEmitter : Renderer
{
    private static readonly ActiveSet<ParticleEmitter> Stepped = new();

    public Sprite? Sprite;
    public ParticleFacing Facing;

    /// <summary>For particles that face their flight: how many seconds of it are added to their length.</summary>
    public float Stretch;

    public float Delay;

    /// <summary>How long one run lets out particles.</summary>
    public float Duration = 1;
    public bool Loops;

    /// <summary>Starts as if it had been running for a particle's lifetime, as scenery should.</summary>
    public bool StartsFull;

    /// <summary>Particles a second.</summary>
    public float Rate;
    public Burst[] Bursts = [];

    /// <summary>The most particles alive at once.</summary>
    public int Limit = 1000;
    public BirthArea Area = new();

    /// <summary>Whether particles stay behind in the world when the node moves, instead of moving with it.</summary>
    public bool LeavesBehind;

    public Interval Lifetime = 1;
    public Interval Speed;

    /// <summary>A particle's width; its height follows from the sprite.</summary>
    public Interval Size = 1;
    public Interval Angle;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public Interval Spin;

    /// <summary>Each particle takes one of these; white when there are none.</summary>
    public Color[] Colors = [];

    /// <summary>An acceleration along the world's axes, however the node is turned.</summary>
    public Vector3 Gravity;

    /// <summary>How quickly particles slow down: to about a third of their speed after 1 / Drag seconds.</summary>
    public float Drag;

    /// <summary>The speed of an aimless drift, as of fireflies or falling leaves.</summary>
    public float Wander;

    /// <summary>Multiplies the size, from birth at time 0 to death at time 1.</summary>
    public Curve SizeOverLife = new();

    /// <summary>Multiplies the colour, from birth at time 0 to death at time 1.</summary>
    public Gradient ColorOverLife = new();

    /// <summary>How fast the effect's time passes; 0 freezes it.</summary>
    public float TimeScale = 1;

    /// <summary>The number of live particles.</summary>
    public int Count { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether there are particles left to see or to come.</summary>
    public bool IsPlaying => IsRunning && (Count > 0 || _emitting);

    /// <summary>Goes on after a pause, or starts again when it has played out.</summary>
    public void Play()
    {
        if (IsPaused)
            IsPaused = false;
        else if (!IsPlaying)
            Restart();
    }

    /// <summary>Holds the particles where they are, still visible.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Drops all particles and starts from the beginning.</summary>
    public void Restart() => (Count, IsPaused, _emitting, _begun) = (0, false, true, false);

    internal static void StepAll()
    {
        foreach (var emitter in Stepped)
        {
            if (!emitter.IsPaused && emitter.IsPlaying)
                Faults.Guard(emitter, static e => e.Step(Frame.Delta * e.TimeScale));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Stepped.Add(this);
        Restart();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stepped.Remove(this);
        Count = 0;
    }
}
