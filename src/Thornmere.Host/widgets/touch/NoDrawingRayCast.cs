namespace Thornmere.Host.Widgets;

/// <summary>A graphic that draws nothing and only takes the pointer.</summary>
public sealed class NoDrawingRayCast : PointerArea;
