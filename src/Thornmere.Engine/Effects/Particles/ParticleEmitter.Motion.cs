namespace Thornmere.Engine;

public sealed partial class ParticleEmitter
{
    private const float FillingStep = 0.1f;

    private Particle[] _particles = [];
    private bool _begun;

    /// <summary>
    /// The node's position at the last step. Particles that stay behind are kept as offsets from it, because far
    /// from the world's origin a float could not hold their small moves.
    /// </summary>
    private Vector3 _anchor;

    private void Step(float seconds)
    {
        // Not when enabled: a pooled effect is put in its place only after that.
        if (!_begun)
            Begin();
        if (seconds <= 0)
            return;

        var moved = LeavesBehind ? Node.Position - _anchor : Vector3.Zero;
        _anchor = Node.Position;
        Move(seconds, moved);
        if (_emitting)
            Emit(seconds, moved);
    }

    private void Begin()
    {
        (_begun, _clock, _owed, _anchor, _dice) = (true, -Delay, 0, Node.Position, Dice.Fresh());
        for (var filled = 0f; StartsFull && filled < Lifetime.Max; filled += FillingStep)
            Step(FillingStep);
    }

    private void Move(float seconds, Vector3 moved)
    {
        var pull = Gravity == Vector3.Zero ? Vector3.Zero : Pull() * seconds;
        var kept = MathF.Exp(-Drag * seconds);
        var drift = Wander * seconds * (LeavesBehind ? EffectView.ScaleOf(Node) : 1);
        var survivors = 0;
        foreach (ref var particle in _particles.AsSpan(0, Count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;

            particle.Velocity = particle.Velocity * kept + pull;
            particle.Position += particle.Velocity * seconds - moved;
            particle.Angle += particle.Spin * seconds;
            if (drift != 0)
                particle.Position += Sway(particle) * drift;

            // Closing up keeps the order, so overlapping particles never swap places on screen.
            _particles[survivors++] = particle;
        }
        Count = survivors;
    }

    /// <summary>Gravity in the space that the particles are kept in.</summary>
    private Vector3 Pull()
    {
        var pull = Gravity * EffectView.ScaleOf(Node);
        return !LeavesBehind && Matrix4x4.Invert(Node.ToWorld, out var toLocal)
            ? Vector3.TransformNormal(pull, toLocal)
            : pull;
    }

    private static Vector3 Sway(in Particle particle) =>
        new(MathF.Sin(particle.Age * 1.9f + particle.Phase), MathF.Sin(particle.Age * 1.3f + particle.Phase * 1.7f), 0);
}
