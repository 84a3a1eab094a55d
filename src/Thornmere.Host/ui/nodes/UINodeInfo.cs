namespace Thornmere.Host.UI;

/// <summary>A marked node of an interface.</summary>
[Stored]
public sealed class UINodeInfo
{
    public string KeyName = "";

    /// <summary>The widget, node or object that the key's type asks for.</summary>
    public EngineObject? Obj;

    public SceneObject? gameObject;
}
