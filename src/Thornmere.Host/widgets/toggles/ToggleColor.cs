namespace Thornmere.Host.Widgets;

/// <summary>Colours graphics according to whether its toggle, here or on a descendant, is on.</summary>
public sealed class ToggleColor : ToggleFollower
{
    public List<Graphic?> graphics = [];
    public Color onColor = Color.White;
    public Color offColor = Color.Grey;

    protected override void OnStart() => Follow(Object.FindBelow<Toggle>());

    protected override void OnEnable() => Set();

    protected override void Show(bool isOn)
    {
        // Greying switches the component off, so that the grey stays.
        if (!Enabled)
            return;

        foreach (var graphic in graphics)
            graphic?.Color = isOn ? onColor : offColor;
    }
}
