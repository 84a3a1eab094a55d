namespace Thornmere.Host.BattleView;

/// <summary>A node that trails a bone.</summary>
[Stored]
public sealed class SkeletonPoint
{
    /// <summary>The bone.</summary>
    public string name = "";

    public Node? target;
}

/// <summary>Has nodes trail the bones of the skeleton beside it.</summary>
public sealed class SkeletonPointFollow : Component
{
    public SkeletonPoint[] skeletonPoints = [];

    /// <summary>The share of the way to its bone that a node covers in each frame.</summary>
    public float t = 0.5f;

    private Skeleton? sk;

    public void Init() => sk ??= Get<Skeleton>();

    protected override void OnEnable()
    {
        Init();
        Approach(share: 1);
    }

    protected override void OnUpdate() => Approach(t);

    private void Approach(float share)
    {
        foreach (var point in skeletonPoints)
        {
            if (point.target.Exists() && sk?.BonePosition(point.name) is { } bone)
                point.target.Position = Vector3.Lerp(point.target.Position, bone, share);
        }
    }
}
