namespace Thornmere.Host.Core;

/// <summary>Lets its object outlive changes of scene.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnCreate() => Object.KeepAcrossScenes();
}
