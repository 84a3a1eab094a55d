namespace Thornmere.Host.Core;

/// <summary>The state of the home screen with its idle battle.</summary>
public sealed class HomeScene : GameScene
{
    public override string Name => SceneName.Home;

    public override void Enter(GameSceneManager manager)
    {
        base.Enter(manager);
        manager.IsHome = true;
    }

    public override void Eixt()
    {
        base.Eixt();
        Core.IsHome = false;
    }
}
