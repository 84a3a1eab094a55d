namespace Thornmere.Host.Widgets;

/// <summary>The way a loop scroller scrolls.</summary>
public enum Arrangement
{
    Horizontal = 0,
    Vertical = 1,
}
