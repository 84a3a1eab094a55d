namespace Thornmere.Host.Widgets;

/// <summary>Shows and hides objects by the state of the first toggle on or below its object.</summary>
public sealed class ToggleObject : ToggleFollower
{
    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject?[] onObjs = [];

    /// <summary>Shown while the toggle is off.</summary>
    public SceneObject?[] offObjs = [];

    protected override void OnEnable() => Follow(Object.FindBelow<Toggle>());

    protected override void Show(bool isOn)
    {
        foreach (var shown in onObjs)
            shown.IfAlive()?.Active = isOn;

        foreach (var shown in offObjs)
            shown.IfAlive()?.Active = !isOn;
    }
}
