/*
 * Draws the live particles, the first Count entries of _particles, as textured quads in batches.
 * Axes picks the plane they lie in, while Turn or Flight gives each one's direction within it.
 * Corners are kept as offsets from one origin, the node or _anchor, and only the matrix passed
 * with the batch carries that position, so vertices stay small and precise far from the world's
 * origin.
 */
namespace Thornmere.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>
    /// Bounds the stack buffer at 256 vertices; 100 particles go out as batches of 64 and 36.
    /// </summary>
    private const int QuadsAtOnce = 64;

    protected internal override void Draw(DrawList list)
    {
        if (Count == 0)
            return;

        var view = new EffectView(list.Camera, Sprite);
        var (right, up) = Axes(view);
        var toWorld = LeavesBehind ? Matrix4x4.Identity : Node.ToWorld;
        var origin = Matrix4x4.CreateTranslation(LeavesBehind ? _anchor : Node.Position);
        // Scaled to a width of 1, so a 64 by 32 sprite gives (1, 0.5) and a particle's size is its
        // width.
        var shape = Sprite is null ? Vector2.One : Sprite.Size / Sprite.Size.X;
        var outline = new Rect(-shape * (Sprite?.Pivot ?? new Vector2(0.5f)), shape);
        var scale = EffectView.ScaleOf(Node);

        Span<Vertex> quads = stackalloc Vertex[4 * Math.Min(Count, QuadsAtOnce)];
        for (var first = 0; first < Count; first += QuadsAtOnce)
        {
            var written = 0;
            foreach (ref var particle in _particles.AsSpan(first, Math.Min(Count - first, QuadsAtOnce)))
            {
                var life = particle.Age / particle.Lifetime;
                var size = particle.Size * SizeOverLife.At(life) * scale;
                var (turn, streak) = Facing == ParticleFacing.Flight
                    ? Flight(Vector3.TransformNormal(particle.Velocity, toWorld), view)
                    : (Turn(particle.Angle), 0);

                // Only the length takes the streak; across is the same direction turned a quarter
                // anticlockwise, at the plain size.
                var along = (right * turn.X + up * turn.Y) * (size + streak);
                var across = (up * turn.X - right * turn.Y) * size;
                var centre = Vector3.TransformNormal(particle.Position, toWorld);
                var corner = centre + along * outline.X + across * outline.Y;
                var color = particle.Color * ColorOverLife.At(life);
                EffectView.WriteQuad(quads[written..], corner, along, across * outline.Height, view.Uv, color);
                written += 4;
            }
            list.AddQuads(quads[..written], origin, PaintWith(Sprite?.Texture));
        }
    }

    private static Vector2 Turn(float angle)
    {
        var (sin, cos) = angle == 0 ? (0, 1) : MathF.SinCos(angle);
        return new Vector2(cos, sin);
    }

    /// <summary>
    /// The node's axes are normalized because Draw already multiplies the size by the node's scale.
    /// </summary>
    private (Vector3 Right, Vector3 Up) Axes(in EffectView view) => Facing switch
    {
        ParticleFacing.Ground => (Vector3.UnitX, Vector3.UnitZ),
        ParticleFacing.Node => (
            Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, Node.ToWorld)),
            Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, Node.ToWorld))),
        _ => (view.Right, view.Up),
    };

    /// <summary>The direction of a flight as the camera sees it, and the length that it adds to the sprite.</summary>
    private (Vector2 Turn, float Streak) Flight(Vector3 velocity, in EffectView view)
    {
        var seen = new Vector2(Vector3.Dot(velocity, view.Right), Vector3.Dot(velocity, view.Up));
        var speed = seen.Length();
        // Seen velocity (3, 4) with Stretch 0.1 gives turn (0.6, 0.8) and streak 0.5; flight
        // straight along the view has no direction to divide out.
        return speed > 0 ? (seen / speed, speed * Stretch) : (Vector2.UnitX, 0);
    }
}
