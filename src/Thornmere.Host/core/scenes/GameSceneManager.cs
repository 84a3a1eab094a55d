namespace Thornmere.Host.Core;

/// <summary>Switches between the four states of the application.</summary>
public sealed class GameSceneManager : Singleton<GameSceneManager>
{
    private Dictionary<string, GameScene> mapList = [];

    /// <summary>The state that was switched to last, if any.</summary>
    public GameScene? Scene { get; private set; }

    /// <summary>True exactly while the state is "Home".</summary>
    public bool IsHome { get; set; }

    /// <summary>The callback given with the last switch.</summary>
    public CallBack? OperationCompleted { get; set; }

    public override void Initialise()
    {
        base.Initialise();
        GameScene[] states = [new LaunchScene(), new LoginScene(), new HomeScene(), new BattleScene()];
        mapList = states.ToDictionary(state => state.Name);
    }

    /// <summary>Leaves the current state and enters the named one, even when they are the same.</summary>
    /// <param name="callback">Called when the login scene has loaded; the other states do not call it.</param>
    public void SetScene(string name, CallBack? callback = null)
    {
        if (!mapList.TryGetValue(name, out var next))
        {
            Log.Error($"There is no scene state '{name}'; use one of {string.Join(", ", mapList.Keys)}.");
            return;
        }

        Scene?.Eixt();
        if (Scene is HomeScene && next is LoginScene)
            BattleMapManager.Existing?.Clear();
        OperationCompleted = callback;
        Scene = next;
        next.Enter(this);
    }

    /// <summary>Runs the callback of the last switch.</summary>
    public void Operation_completed() => OperationCompleted?.Invoke();

    /// <summary>Does nothing; scripts may still call it.</summary>
    public void SetBattlemanagerGo() { }

    protected override void OnUpdate() => Scene?.Update();
}
