namespace Thornmere.Host.UI;

/// <summary>Looks after panels that stand below the object tagged "GuiCamera".</summary>
public sealed class PanelManager : Manager
{
    private Node? parent => field = field.IfAlive() ?? Scenes.FindTagged("GuiCamera")?.Node;

    /// <summary>Does nothing: panels are opened as pages, through <see cref="XUIManager"/>.</summary>
    public void CreatePanel(string name, LuaFunction? func = null) { }

    public void ClosePanel(string name) => parent?.Find($"{name}Panel")?.Object.Destroy();
}
