namespace Thornmere.Host.Core;

/// <summary>Starts the facade alone, for a scene without a <see cref="Launch"/>.</summary>
public sealed class Main : Component
{
    protected override void OnStart() => AppFacade.Instance.StartUp();
}

/// <summary>Starts the facade, windows, scene states and pools in a scene without a <see cref="Launch"/>.</summary>
public sealed class _lunch : Component
{
    protected override void OnStart()
    {
        XUIManager.Register();
        GameSceneManager.Register();
        AppFacade.Instance.StartUp();
        GamePoolManager.Register();
        Object.KeepAcrossScenes();
    }
}
