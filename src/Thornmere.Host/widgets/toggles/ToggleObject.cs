namespace Thornmere.Host.Widgets;

/// <summary>Shows and hides objects according to whether its toggle, here or on a descendant, is on.</summary>
public sealed class ToggleObject : ToggleFollower
{
    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject?[] onObjs = [];

    /// <summary>Shown while the toggle is off.</summary>
    public SceneObject?[] offObjs = [];

    /// <summary>Whether it has taken its toggle; it takes one only once.</summary>
    public bool isInit => toggle is not null;

    protected override void OnEnable() => Follow(Object.FindBelow<Toggle>());

    protected override void Show(bool isOn)
    {
        foreach (var shown in onObjs)
            shown.IfAlive()?.Active = isOn;

        foreach (var shown in offObjs)
            shown.IfAlive()?.Active = !isOn;
    }
}
