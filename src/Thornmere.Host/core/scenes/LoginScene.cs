namespace Thornmere.Host.Core;

/// <summary>The state of the login screen.</summary>
public sealed class LoginScene : GameScene
{
    public override string Name => SceneName.Login;

    public override void Enter(GameSceneManager manager)
    {
        base.Enter(manager);
        Log.Info("enter the login...");
        Scenes.LoadAsync(BuildScene.Login).WhenDone(manager.Operation_completed);
    }

    // Freeing unused assets begins with a full garbage collection.
    public override void Eixt() => Assets.FreeUnused();
}
