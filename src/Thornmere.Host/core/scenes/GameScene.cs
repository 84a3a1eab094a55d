namespace Thornmere.Host.Core;

/// <summary>One of the application's states, such as home or battle, and what entering and leaving it do.</summary>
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
