namespace Thornmere.Host.Resources;

/// <summary>The result of a load through one of the front ends.</summary>
public sealed class AssetBundleInfo
{
    /// <summary>Whatever the caller passed along with the request.</summary>
    public object? param;

    /// <summary>What was loaded; nothing when the load failed.</summary>
    public EngineObject? target;

    public EngineObject? Require(object? p) => target;

    /// <summary>
    /// The target when it is a scene object. No copy is made, since object loads give copies already.
    /// </summary>
    public SceneObject? Instantiate() => target as SceneObject;
}
