namespace Thornmere.Host.Resources;

/// <summary>Marks an object as loaded from a bundle. It releases nothing.</summary>
public sealed class UnLoadComponent : Component
{
    public SceneObject? thisObj { get; private set; }

    protected override void OnCreate() => thisObj = Object;

    // Asking is enough to bring the manager into being, except while the application ends.
    protected override void OnDestroy() => _ = AssetManager.Instance;
}
