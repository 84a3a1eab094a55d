namespace Thornmere.Host.BattleView;

/// <summary>A piece of the chapter path that is drawn over the idle map.</summary>
public abstract class ChapterWindow : BattleWindow
{
    /// <summary>The window's object.</summary>
    public SceneObject Go => Object;

    /// <summary>Shows or hides the window.</summary>
    public bool Enable
    {
        set => Object.Active = value;
    }
}
