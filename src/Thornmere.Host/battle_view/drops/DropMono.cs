namespace Thornmere.Host.BattleView;

/// <summary>Releases a burst when the interface that it is on is hidden.</summary>
public sealed class DropMono : Component
{
    /// <summary>Lets the interface finish hiding before its children are moved.</summary>
    private const float Delay = 0.01f;

    private DropControl? dropControl;

    public void Init(DropControl burst)
    {
        // Icons that the node's last burst left on it would appear again with this one.
        if (Node.ChildCount > 0)
            dropControl?.Return();
        dropControl = burst;
    }

    protected override void OnDisable()
    {
        if (dropControl is { } burst)
            TimerManager.Existing?.DelayCall(Delay, burst.Release);
    }
}
