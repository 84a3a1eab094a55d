namespace Thornmere.Engine;

public sealed partial class ParticleEmitter
{
    private const float ShortestRun = 0.01f;

    private Dice _dice;
    private bool _emitting;

    /// <summary>The time within the current run; negative during the delay.</summary>
    private float _clock;

    /// <summary>The part of a particle that the rate has earned but not yet let out.</summary>
    private float _owed;

    /// <param name="moved">How far the node went during these seconds.</param>
    private void Emit(float seconds, Vector3 moved)
    {
        var run = MathF.Max(Duration, ShortestRun);
        var (from, to) = (_clock, _clock + seconds);
        EmitSteadily(MathF.Min(to, Loops ? to : run) - MathF.Max(from, 0), moved);
        EmitBursts(from, to);
        while (Loops && to >= run)
        {
            to -= run;
            EmitBursts(0, to);
        }
        (_clock, _emitting) = (to, to < run);
    }

    private void EmitSteadily(float seconds, Vector3 moved)
    {
        if (seconds <= 0 || Rate <= 0)
            return;

        var due = Rate * seconds;
        for (_owed += due; _owed >= 1; _owed--)
        {
            // Spread over the frame and along the node's way, or a fast stream would come out in clumps.
            var early = (_owed - 1) / due;
            Bear(early * seconds, -early * moved);
        }
    }

    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            for (var i = 0; i < burst.Count && burst.Time >= from && burst.Time < to; i++)
                Bear(0, Vector3.Zero);
        }
    }

    private void Bear(float age, Vector3 offset)
    {
        var lifetime = _dice.Within(Lifetime);
        if (Count >= Limit || age >= lifetime)
            return;
        if (Count == _particles.Length)
            Array.Resize(ref _particles, Math.Max(16, Count * 2));

        var (position, heading) = Area.Roll(ref _dice);
        var velocity = heading * _dice.Within(Speed);
        if (LeavesBehind)
        {
            position = Vector3.TransformNormal(position, Node.ToWorld) + offset;
            velocity = Vector3.TransformNormal(velocity, Node.ToWorld);
        }

        _particles[Count++] = new Particle
        {
            Position = position + velocity * age,
            Velocity = velocity,
            Color = Colors.Length == 0 ? Color.White : Colors[(int)(_dice.Share() * Colors.Length)],
            Age = age,
            Lifetime = lifetime,
            Size = _dice.Within(Size),
            Angle = float.DegreesToRadians(_dice.Within(Angle)),
            Spin = float.DegreesToRadians(_dice.Within(Spin)),
            Phase = _dice.Share() * 100,
        };
    }
}
