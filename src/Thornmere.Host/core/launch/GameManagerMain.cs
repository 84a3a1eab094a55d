namespace Thornmere.Host.Core;

/// <summary>Has the data tables loaded and then hands control to the scripts' first screen.</summary>
public sealed class GameManagerMain : Singleton<GameManagerMain>
{
    /// <summary>Runs in the frame after the manager was made, and again after every later login.</summary>
    public void Start() => OnLoadEnd();

    public void OnLoadEnd() => UtilLua.CallMethod("XGame", "UILaunch");

    protected override void OnStart() => Start();
}
