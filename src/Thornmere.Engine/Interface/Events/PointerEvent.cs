namespace Thornmere.Engine;

/// <summary>The pointer as a handler sees it. The record is reused: copy out what must outlast the call.</summary>
public sealed class PointerEvent
{
    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How far the pointer moved since the last drag event, or since the press.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the latest press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The button of the latest press.</summary>
    public PointerButton Button { get; set; }

    /// <summary>1 for a single click, 2 for the second of a quick pair, and so on. Known from the press on.</summary>
    public int ClickCount { get; set; }

    /// <summary>Notches turned; y is positive away from the player.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>Whether a drag is under way.</summary>
    public bool IsDragging { get; set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Over { get; set; }

    /// <summary>Whether the latest press was made with the primary button.</summary>
    public bool IsPrimary => Button == PointerButton.Primary;
}
