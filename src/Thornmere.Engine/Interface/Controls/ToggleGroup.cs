namespace Thornmere.Engine;

/// <summary>Keeps at most one of the toggles that name it switched on, hidden ones included.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the player may switch the chosen toggle off. The program always may.</summary>
    public bool AllowsNone;

    private Toggle? _latest;

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Chosen => _latest is { IsAlive: true, IsOn: true } && _latest.Group == this ? _latest : null;

    internal void Choose(Toggle toggle)
    {
        var previous = Chosen;
        _latest = toggle;
        if (previous is not null && previous != toggle)
            previous.IsOn = false;
    }
}
