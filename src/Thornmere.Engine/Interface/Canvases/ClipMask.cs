namespace Thornmere.Engine;

/// <summary>
/// Only what lies inside this rectangle is drawn, or hit, of the graphics at and below it. A turned mask draws as the
/// upright box around it.
/// </summary>
public sealed class ClipMask : RectComponent;
