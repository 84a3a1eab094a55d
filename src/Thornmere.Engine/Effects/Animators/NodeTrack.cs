namespace Thornmere.Engine;

/// <summary>The keys of one node in a clip, each list in order of time. What has no keys is left alone.</summary>
[Stored]
public sealed class NodeTrack
{
    /// <summary>The node's path below the animator; empty for the animator's own.</summary>
    public string Path = "";

    public VectorKey[] Position = [];

    /// <summary>Local angles in degrees; from 0 to 720 makes two turns.</summary>
    public VectorKey[] Angles = [];

    public VectorKey[] Scale = [];
    public GradientKey[] Color = [];
    public CurveKey[] Alpha = [];
    public SpriteKey[] Sprite = [];
    public SwitchKey[] Active = [];

    internal float End => Math.Max(
        Math.Max(Math.Max(Position.End(), Angles.End()), Math.Max(Scale.End(), Color.End())),
        Math.Max(Math.Max(Alpha.End(), Sprite.End()), Active.End()));

    internal void Pose(Node node, float time)
    {
        if (Position.Length > 0)
            node.LocalPosition = At(Position, time);
        if (Angles.Length > 0)
            node.LocalAngles = At(Angles, time);
        if (Scale.Length > 0)
            node.LocalScale = At(Scale, time);
        if (Color.Length > 0)
            Appearance.SetColor(node.Object, Color.At(time));
        if (Alpha.Length > 0)
            Appearance.SetAlpha(node.Object, Alpha.At(time));
        if (Sprite.Length > 0)
            Appearance.SetSprite(node.Object, Sprite.Around(time).From.Value);
        if (Active.Length > 0)
            node.Object.Active = Active.Around(time).From.Value;
    }

    private static Vector3 At(VectorKey[] keys, float time)
    {
        var (from, to, share) = keys.Around(time);
        return Vector3.Lerp(from.Value, to.Value, from.Ease.At(share));
    }
}
