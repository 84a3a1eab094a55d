namespace Thornmere.Host.BattleView;

/// <summary>Keeps its node where another one is.</summary>
public sealed class FollowTarget : Component
{
    public Node? target;

    /// <summary>The node that follows.</summary>
    public Node CacheTransform => Node;

    /// <summary>Follows a node from now on; nothing stops following.</summary>
    public void SetTarget(Node? target) => this.target = target;

    protected override void OnLateUpdate()
    {
        if (target.Exists())
            Node.Position = target.Position;
    }
}
