namespace Thornmere.Host.Core;

/// <summary>The last step of the start: once the tables are read, the scripts open their first screen.</summary>
public sealed class GameManagerMain : Singleton<GameManagerMain>
{
    /// <summary>The player's side of the game, with the roster.</summary>
    public Team Team { get; } = new();

    /// <summary>Runs in the frame after the manager was made, and again after every later login.</summary>
    public void Start()
    {
        ConfigMap.Instance.InitializeConfData(OnLoadEnd);
        Team.Register();
    }

    /// <summary>Has the scripts open the game, or show the login reply's notice in its place.</summary>
    public void OnLoadEnd()
    {
        if (NetworkManager.Current is { State: not (int)LoginStatus.LoggedIn } network)
            UtilLua.CallMethod("XGame", "UINotice", network.NoticeTitle, network.Notice, network.State);
        else
            UtilLua.CallMethod("XGame", "UILaunch");
    }

    protected override void OnStart() => Start();
}
