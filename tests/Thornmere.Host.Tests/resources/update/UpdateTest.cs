namespace Thornmere.Host.Tests;

/// <summary>The sample game on one device, to be started again and again, and an update server to steer.</summary>
public abstract class UpdateTest : IDisposable
{
    private readonly TestServices _services = new();
    private readonly TempFolder _device = new();
    private TestGame? _game;

    private protected FickleServer Server { get; } = new();

    protected TestGame Game => _game!;

    /// <summary>The states that this start has gone through.</summary>
    protected List<UpdateMsgType> States { get; } = [];

    protected string Dialog => Game.LoginPage.tipsPage.Active ? Game.LoginPage.content.Value : "";

    /// <summary>The update service that the logins are sent to.</summary>
    protected virtual string UpdateUrl => Server.WebUrl;

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        using (_services)
        using (_device)
        using (Server)
            _game?.Dispose();
    }

    /// <summary>Ends the running game, if any, and starts it up to the login screen.</summary>
    protected void Start(string appVersion = "1.0.0", Action<TestWorld>? prepare = null)
    {
        _game?.Dispose();
        _game = TestGame.SampleAtLogin(_services, _device.Path, world =>
        {
            LaunchOptions.Current = LaunchOptions.Current with { CurrVersion = appVersion };
            prepare?.Invoke(world);
        });
        States.Clear();
        EventManager.Regist(EventType.UPDATE_STATE, message => States.Add(((UpdateMsg)message!).type));

        var manager = AppFacade.Instance.GetManager<GameManager>(ManagerName.Game)!;
        NetworkManager.Current!.AddGetTokenEvent(
            reply => manager.OnGetToken(reply.Replace(_services.Running.WebUrl, UpdateUrl)));
    }

    protected void StepUntilStarted() => Game.StepUntil(() => GameManager.initialize);

    protected void StepUntilFailed() => Game.StepUntil(() => States.Contains(UpdateMsgType.Failed));

    protected void AssertNothingStartsOrIsRecorded()
    {
        Game.StepSeconds(5);
        Assert.False(GameManager.initialize);
        Assert.False(File.Exists(UtilLua.DataPath + "version.txt"));
    }
}
