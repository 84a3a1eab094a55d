/*
 * Moves a component through its stages and decides which calls reach it. FollowState compares what
 * the component should be doing with IsRunning and makes up the difference; FollowFrameCalls then
 * adds it to or removes it from the static sets that the frame methods walk. A type that overrides
 * OnStart waits in Newcomers until StartNewcomers, and only then enters its per-frame sets.
 */
namespace Thornmere.Engine;

public abstract partial class Component
{
    private static readonly ActiveSet<Component> Newcomers = new();
    private static readonly ActiveSet<Component> Updating = new();
    private static readonly ActiveSet<Component> LateUpdating = new();
    private static readonly ActiveSet<Component> AfterLayout = new();

    private Stage _stage;
    private FrameCalls _calls;

    private enum Stage
    {
        New,
        Creating,
        Created,
        Started,
    }

    /// <summary>Gives the component whichever of OnCreate, OnEnable and OnDisable its state now calls for.</summary>
    internal void FollowState()
    {
        if (_stage == Stage.New && Object.ActiveInScene && !IsDying)
            Create();
        if (!Object.ActiveInScene)
            StopRoutines();

        // While OnCreate runs the stage is Creating, so setting Enabled there cannot trigger
        // OnEnable early; the outer call decides once OnCreate is over.
        var shouldRun = _stage >= Stage.Created && _enabled && Object.ActiveInScene && !IsDying;
        if (shouldRun == IsRunning)
            return;

        // Set before the call, so that an OnEnable that disables its own component gets OnDisable.
        IsRunning = shouldRun;
        FollowFrameCalls();
        Faults.Guard(this, shouldRun ? static c => c.OnEnable() : static c => c.OnDisable());
    }

    internal void NotifyParentChanged() => Notify(static c => c.OnParentChanged());

    internal void NotifyChildrenChanged() => Notify(static c => c.OnChildrenChanged());

    internal void NotifyChildChanged() => Notify(static c => c.OnChildChanged());

    internal void NotifyRectChanged() => Notify(static c => c.OnRectChanged());

    internal static void StartNewcomers()
    {
        // Components that a starting component makes or enables start in the same frame.
        while (Newcomers.Count > 0)
        {
            foreach (var component in Newcomers)
            {
                // Leaving the Created stage takes the component out of Newcomers, without which
                // the outer loop would not end.
                component._stage = Stage.Started;
                component.FollowFrameCalls();
                Faults.Guard(component, static c => c.OnStart());
            }
        }
    }

    internal static void UpdateAll() => CallEach(Updating, static c => c.OnUpdate());

    internal static void LateUpdateAll() => CallEach(LateUpdating, static c => c.OnLateUpdate());

    internal static void AfterLayoutAll() => CallEach(AfterLayout, static c => c.OnAfterLayout());

    internal static void AnnounceSuspension(bool paused) => Announce(c => c.OnSuspend(paused));

    internal static void AnnounceQuit() => Announce(static c => c.OnQuit());

    private protected override void TearDown()
    {
        // IsDying is already true here, so a running component leaves its sets and gets OnDisable
        // before OnDestroy.
        FollowState();
        StopRoutines();
        if (_stage != Stage.New)
            Faults.Guard(this, static c => c.OnDestroy());

        Object.Forget(this);
    }

    private void Create()
    {
        _stage = Stage.Creating;
        _calls = FrameCallFinder.Of(GetType());
        Faults.Guard(this, static c => c.OnCreate());
        // A type without its own OnStart has nothing to wait for and counts as started at once.
        _stage = _calls.HasFlag(FrameCalls.Start) ? Stage.Created : Stage.Started;
    }

    private void FollowFrameCalls()
    {
        var started = _stage == Stage.Started;
        Follow(Newcomers, FrameCalls.Start, !started);
        Follow(Updating, FrameCalls.Update, started);
        Follow(LateUpdating, FrameCalls.LateUpdate, started);
        Follow(AfterLayout, FrameCalls.AfterLayout, started);
    }

    private void Follow(ActiveSet<Component> set, FrameCalls call, bool due)
    {
        if ((_calls & call) == 0)
            return;

        if (IsRunning && due)
            set.Add(this);
        else
            set.Remove(this);
    }

    private void Notify(Action<Component> call)
    {
        if (IsRunning)
            Faults.Guard(this, call);
    }

    private static void CallEach(ActiveSet<Component> set, Action<Component> call)
    {
        foreach (var component in set)
            Faults.Guard(component, call);
    }

    private static void Announce(Action<Component> call)
    {
        // Ids grow with creation, so older components hear first. Sorting also buffers the
        // components before the first call.
        foreach (var component in Scenes.FindAll<Component>().OrderBy(c => c.Id))
            component.Notify(call);
    }
}
