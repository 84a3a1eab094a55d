namespace Thornmere.Host.Core;

/// <summary>A state of the application, with its set-up on entry and its clean-up on exit.</summary>
public class GameScene
{
    /// <summary>The manager that entered the state.</summary>
    public GameSceneManager Core { get; private set; } = null!;

    /// <summary>Seconds since the state was entered.</summary>
    public float TimeCount { get; private set; }

    public virtual string Name => "";

    public virtual void Enter(GameSceneManager manager) => (TimeCount, Core) = (0, manager);

    public virtual void Update() => TimeCount += Frame.Delta;

    public virtual void Eixt() { }
}
