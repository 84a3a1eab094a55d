namespace Thornmere.Engine;

/// <summary>A bone with its parents applied. The matrix leads into the figure's space: pixels from the feet.</summary>
public readonly record struct PlacedBone(Matrix3x2 Matrix, float Opacity);

/// <summary>How one figure stands at one moment: its animated values, and where they put the bones.</summary>
public sealed class Pose(FigurePlan plan)
{
    private readonly float[] _rest = PoseLayout.Rest(plan);
    private readonly float[] _values = PoseLayout.Rest(plan);
    private readonly float[] _remembered = PoseLayout.Rest(plan);
    private readonly PlacedBone[] _bones = new PlacedBone[plan.Bones.Length];
    private bool _isPlaced;

    public FigurePlan Plan => plan;

    public ReadOnlySpan<PlacedBone> Bones
    {
        get
        {
            if (!_isPlaced)
                PlaceBones();
            return _bones;
        }
    }

    /// <summary>The picture that a part shows, if any.</summary>
    public Cutout? CutoutOf(int part, int skin) =>
        plan.Parts[part].Choose(skin, (int)_values[PoseLayout.LookOf(part, _bones.Length)]);

    /// <summary>Stands the figure as it was drawn.</summary>
    public void Rest()
    {
        _rest.CopyTo(_values, 0);
        _isPlaced = false;
    }

    public void Take(Motion motion, float time)
    {
        Rest();
        foreach (var channel in motion.Channels)
            _values[channel.Target] = channel.ValueAt(time);
    }

    /// <summary>Keeps the present values for <see cref="BlendFromRemembered"/>.</summary>
    public void Remember() => _values.CopyTo(_remembered, 0);

    /// <summary>At a share of 0 the figure stands as remembered, at 1 as it does now. Looks do not blend.</summary>
    public void BlendFromRemembered(float share)
    {
        for (var bone = 0; bone < _bones.Length; bone++)
        {
            // A motion that ended on a full spin must not unwind it.
            var turn = PoseLayout.Of(bone, BoneValue.Turn);
            _remembered[turn] += 360 * MathF.Round((_values[turn] - _remembered[turn]) / 360);
        }

        for (var i = 0; i < PoseLayout.LookOf(0, _bones.Length); i++)
            _values[i] = float.Lerp(_remembered[i], _values[i], share);
        _isPlaced = false;
    }

    private void PlaceBones()
    {
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = plan.Bones[i];
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Value(i, BoneValue.Turn)));
            var (width, height) = (Value(i, BoneValue.Width), Value(i, BoneValue.Height));
            var local = new Matrix3x2(
                cos * width, sin * width,
                -sin * height, cos * height,
                bone.X + Value(i, BoneValue.X), bone.Y + Value(i, BoneValue.Y));
            var opacity = Math.Clamp(Value(i, BoneValue.Opacity), 0, 1);
            _bones[i] = bone.Parent < 0
                ? new(local, opacity)
                : new(local * _bones[bone.Parent].Matrix, opacity * _bones[bone.Parent].Opacity);
        }

        _isPlaced = true;
    }

    private float Value(int bone, BoneValue value) => _values[PoseLayout.Of(bone, value)];
}
