namespace Thornmere.Engine;

/// <summary>Starts the engine, runs its frames and shuts it down.</summary>
public static class GameLoop
{
    static GameLoop() =>
        ProcessState.OnReset(() => (Mailbox, IsPaused, QuitRequested, Failure) = (new Mailbox(), false, false, null));

    public static Mailbox Mailbox { get; private set; } = new();

    /// <summary>Whether the application is in the background, where the loop's driver runs no frames.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Whether the game has asked to end; whoever drives the loop then calls <see cref="Stop"/>.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Begins an empty world on the given machine, resetting what an earlier one left in statics.</summary>
    public static void Start(IPlatform platform)
    {
        ProcessState.Reset();
        Platform.Current = platform;
    }

    /// <summary>Runs one frame.</summary>
    public static void Step()
    {
        Frame.Begin(Platform.Current.Clock.Tick());
        Input.Poll(Platform.Current.Input);
        EventSystem.Step();
        Mailbox.Deliver();

        Component.StartNewcomers();

        while (Frame.TakePhysicsStep())
        {
            Contacts.Step();
            Scheduler.Resume(ResumePoint.PhysicsStep);
        }

        Component.UpdateAll();
        Scheduler.Resume(ResumePoint.AfterUpdate);

        Tween.StepAll();
        Skeleton.AdvanceAll();
        Animator.StepAll();
        ParticleEmitter.StepAll();

        Component.LateUpdateAll();

        Canvas.FitAll();
        Layout.RebuildStale();
        Component.AfterLayoutAll();
        Layout.RebuildStale();
        FrameComposer.DrawFrame();

        Scheduler.Resume(ResumePoint.EndOfFrame);
        EngineObject.DestroyRequested();
        Preferences.Save();
        Platform.Current.Display.Present();
    }

    /// <summary>Tells the running components that the application went to the background or came back.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;

        IsPaused = paused;
        Platform.Current.Speaker.IsPaused = paused;
        Component.AnnounceSuspension(paused);
        Preferences.Save();
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>Why the game cannot go on, once it has found so; the process then ends with a failure.</summary>
    public static string? Failure { get; private set; }

    /// <summary>
    /// Marks the run as failed, keeping the first reason. The game goes on until it quits, so that it can say why.
    /// </summary>
    public static void Fail(string reason) => Failure ??= reason;

    /// <summary>Tells the components that the application ends, then destroys every object.</summary>
    public static void Stop()
    {
        Component.AnnounceQuit();
        Scenes.DestroyAll();
        Preferences.Save();
    }
}
