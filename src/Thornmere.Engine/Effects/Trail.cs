namespace Thornmere.Engine;

/// <summary>A ribbon along the way that its node has come. The sprite's right edge is at the node.</summary>
public sealed class Trail : Renderer
{
    public Sprite? Sprite;

    /// <summary>How many seconds the ribbon reaches back.</summary>
    public float Lifetime = 0.3f;

    /// <summary>In the node's units.</summary>
    public float Width = 0.2f;

    /// <summary>Multiplies the width, from the node at time 0 to the tail at time 1.</summary>
    public Curve WidthAlong = new();

    /// <summary>From the node at time 0 to the tail at time 1.</summary>
    public Gradient ColorAlong = new();

    /// <summary>The oldest first.</summary>
    private readonly List<(Vector3 Position, double Time)> _marks = [];
    private double _clock;

    /// <summary>Forgets the way so far, so that a jump to another place leaves no streak.</summary>
    public void Clear() => _marks.Clear();

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    // By now everything that moves the node in this frame has done so.
    protected override void OnAfterLayout()
    {
        _clock += Frame.Delta;
        if (_marks.Count > 0 && _marks[^1].Position == Node.Position)
        {
            // A node that sets off after a rest left its resting place only just now.
            if (_marks.Count == 1)
                _marks[0] = (Node.Position, _clock);
        }
        else
        {
            _marks.Add((Node.Position, _clock));
        }

        while (_marks.Count > 1 && _clock - _marks[1].Time >= Lifetime)
            _marks.RemoveAt(0);
    }

    protected internal override void Draw(DrawList list)
    {
        if (_marks.Count < 2)
            return;

        var view = new EffectView(list.Camera, Sprite);
        var origin = Matrix4x4.CreateTranslation(_marks[^1].Position);
        Span<Vertex> quad = stackalloc Vertex[4];
        (quad[3], quad[2]) = EdgesAt(0, view);
        for (var i = 1; i < _marks.Count; i++)
        {
            (quad[0], quad[1]) = (quad[3], quad[2]);
            (quad[3], quad[2]) = EdgesAt(i, view);
            list.AddQuads(quad, origin, PaintWith(Sprite?.Texture));
        }
    }

    private (Vertex Lower, Vertex Upper) EdgesAt(int index, in EffectView view)
    {
        var (mark, next) = (_marks[index], _marks[Math.Min(index + 1, _marks.Count - 1)]);
        var age = (float)(_clock - mark.Time);
        var centre = mark.Position - _marks[^1].Position;

        // The tail slides towards the next mark instead of vanishing a piece at a time.
        if (age > Lifetime && next.Time > mark.Time)
            centre += (next.Position - mark.Position) * (float)((age - Lifetime) / (next.Time - mark.Time));

        var share = MathF.Min(age / Lifetime, 1);
        var heading = next.Position - _marks[Math.Max(index - 1, 0)].Position;
        var half = view.Across(heading) * (Width * WidthAlong.At(share) * EffectView.ScaleOf(Node) / 2);
        var color = ColorAlong.At(share);
        return (
            new Vertex(centre - half, view.Uv.At(new Vector2(1 - share, 1)), color),
            new Vertex(centre + half, view.Uv.At(new Vector2(1 - share, 0)), color));
    }
}
