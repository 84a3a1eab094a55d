namespace Thornmere.Host.Core;

/// <summary>The game's shared delayed calls. Due ones run after the frame's other updates.</summary>
public sealed class TimerManager : Singleton<TimerManager>
{
    private readonly XTimer timer = new();

    internal int PendingCount => timer.PendingCount;

    /// <inheritdoc cref="XTimer.DelayCall"/>
    public int DelayCall(float seconds, CallBack? callback) => timer.DelayCall(seconds, callback);

    public void Remove(int id) => timer.Remove(id);

    public void RemoveAll() => timer.RemoveAll();

    protected override void OnUpdate() => timer.Advance(Frame.Delta);

    protected override void OnLateUpdate() => timer.Fire();
}
