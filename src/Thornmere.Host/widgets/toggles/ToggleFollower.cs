namespace Thornmere.Host.Widgets;

/// <summary>Shows the state of a toggle in some way of its own.</summary>
public abstract class ToggleFollower : Component
{
    /// <summary>Null until it has begun to follow one.</summary>
    public Toggle? toggle { get; private set; }

    /// <summary>Shows the toggle's present state again.</summary>
    public void Set()
    {
        if (toggle is not null)
            Show(toggle.IsOn);
    }

    protected abstract void Show(bool isOn);

    /// <summary>Shows a toggle's state now and after each change. Only the first toggle given counts.</summary>
    protected void Follow(Toggle? found)
    {
        if (toggle is not null)
            return;

        toggle = found ?? throw new InvalidOperationException($"The {GetType().Name} on '{Node.Path}' needs a Toggle.");
        toggle.Changed.Add(Show);
        Set();
    }

    protected override void OnDestroy() => toggle?.Changed.Remove(Show);
}
