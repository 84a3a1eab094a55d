namespace Thornmere.Engine;

/// <summary>One live particle. Its position is an offset from its emitter.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;

    /// <summary>In radians, as is <see cref="Spin"/>.</summary>
    public float Angle;
    public float Spin;

    /// <summary>Sets its wandering apart from that of the others.</summary>
    public float Phase;
}
