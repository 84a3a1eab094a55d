namespace Thornmere.Engine;

/// <summary>
/// Poses a <see cref="Engine.Figure"/>, whose feet stand on the node. A <see cref="FigureRenderer"/> on the same
/// object shows it in the world, a <see cref="FigureGraphic"/> in a canvas.
/// </summary>
public sealed partial class Skeleton : Component
{
    private static readonly ActiveSet<Skeleton> Running = new();

    /// <summary>The motion that plays from the start; none when empty.</summary>
    public string FirstMotion = "";

    public bool LoopsFirstMotion = true;

    /// <summary>The skin worn from the start; the figure's first when empty.</summary>
    public string FirstSkin = "";

    private int? _skin;
    private Pose? _pose;

    /// <summary>Another figure starts at rest, in its first skin.</summary>
    [Stored]
    public Figure? Figure
    {
        get;
        set
        {
            Stop();
            (field, _pose, _skin, _isAtRest) = (value, null, null, true);
        }
    }

    public IReadOnlyList<string> Skins => Figure?.Plan.Skins ?? [];

    public IReadOnlyList<Motion> Motions => Figure?.Plan.Motions ?? [];

    /// <summary>Null for a figure without skins.</summary>
    public string? Skin => Skins.ElementAtOrDefault(_skin ?? 0);

    /// <exception cref="ArgumentException">The figure has no such skin.</exception>
    public void Wear(string skin) => _skin = Array.IndexOf(Figure?.Plan.Skins ?? [], skin) is >= 0 and var number
        ? number
        : throw Missing("skin", skin);

    /// <summary>Where a bone's joint is in the world now; null when the figure has no such bone.</summary>
    public Vector3? BonePosition(string bone)
    {
        if (CurrentPose() is not { } pose || pose.Plan.FindBone(bone) is not (>= 0 and var number))
            return null;

        var pixels = new Vector3(pose.Bones[number].Matrix.Translation, 0);
        return Node.LocalToWorld(Get<FigureGraphic>() is not null ? pixels : pixels / Sprite.UnitsPerWorldUnit);
    }

    /// <summary>
    /// The world corners of every part that shows now, but the parts named: what the figure covers, for whoever lays
    /// it out.
    /// </summary>
    public IEnumerable<Vector3> ShownCorners(params string[] leavingOut)
    {
        if (Figure is null)
            yield break;

        var scale = Get<FigureGraphic>() is not null ? 1 : 1 / Sprite.UnitsPerWorldUnit;
        var quad = new Vertex[4];
        var parts = Figure.Plan.Parts;
        for (var part = 0; part < parts.Length; part++)
        {
            if (leavingOut.Contains(parts[part].Name) || !WriteQuad(part, quad))
                continue;
            foreach (var corner in quad)
                yield return Node.LocalToWorld(corner.Position * scale);
        }
    }

    internal static void AdvanceAll()
    {
        foreach (var skeleton in Running)
            Faults.Guard(skeleton, static skeleton => skeleton.Advance(Frame.Delta * skeleton.Speed));
    }

    /// <summary>Writes a part's corners, in pixels from the feet; false when the part shows nothing.</summary>
    internal bool WriteQuad(int part, Span<Vertex> quad)
    {
        var pose = CurrentPose()!;
        var (matrix, opacity) = pose.Bones[pose.Plan.Parts[part].Bone];
        if (opacity <= 0 || pose.CutoutOf(part, _skin ?? 0) is not { } cutout)
            return false;

        Vertex.WriteQuad(quad, cutout.Area, cutout.Uv, Color.White.WithAlpha(opacity));
        foreach (ref var corner in quad)
            corner.Position = new Vector3(Vector2.Transform(corner.Position.XY(), matrix), 0);
        return true;
    }

    protected override void OnCreate()
    {
        if (_skin is null && FirstSkin != "")
            Wear(FirstSkin);
        if (Current is null && FirstMotion != "")
            Play(FirstMotion, LoopsFirstMotion);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    /// <summary>The pose is worked out only when somebody looks, so unseen figures cost next to nothing.</summary>
    private Pose? CurrentPose()
    {
        if (Figure is null)
            return null;

        _pose ??= new Pose(Figure.Plan);
        if (_hasMoved && Current is not null)
        {
            _pose.Take(Current, _time);
            if (_fadeLeft > 0)
                _pose.BlendFromRemembered(1 - _fadeLeft);
        }

        _hasMoved = false;
        return _pose;
    }

    private ArgumentException Missing(string kind, string name) =>
        new($"The figure '{Figure?.Name}' has no {kind} '{name}'.");
}
