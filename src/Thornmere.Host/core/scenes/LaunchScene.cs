namespace Thornmere.Host.Core;

/// <summary>The state while the application starts.</summary>
public sealed class LaunchScene : GameScene
{
    public override string Name => SceneName.Launch;

    public override void Enter(GameSceneManager manager)
    {
        base.Enter(manager);
        Log.Info("begin launch...");
    }
}
