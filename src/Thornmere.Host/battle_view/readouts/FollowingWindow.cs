namespace Thornmere.Host.BattleView;

/// <summary>A window that stays over a node.</summary>
public abstract class FollowingWindow : BattleWindow
{
    protected Node? target { get; private set; }

    /// <summary>Stops following and goes back to the pool; nothing when it follows nothing, unless it says so.</summary>
    public void Recover()
    {
        if (target is null && !RecoversUnused)
            return;

        target = null;
        if (!IsAlive)
            return;

        OnRecover();
        ReturnToPool();
    }

    /// <summary>Whether <see cref="Recover"/> returns the window to the pool also when it follows nothing.</summary>
    protected virtual bool RecoversUnused => false;

    protected virtual void OnRecover() { }

    protected void Follow(Node node)
    {
        target = node;
        StandOver(node.Position);
    }

    // Late, since a pooled window may be older than its fighter and would then trail it by a frame.
    protected override void OnLateUpdate()
    {
        if (target.Exists())
            StandOver(target.Position);
    }
}
