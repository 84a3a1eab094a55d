namespace Thornmere.Engine;

/// <summary>What one camera draws into one target.</summary>
/// <param name="Target">Null for the screen's picture.</param>
/// <param name="Viewport">As shares of the target from its bottom left; it may reach outside the target.</param>
/// <param name="Clear">The colour that fills the viewport first, if any.</param>
/// <param name="Projection">Takes the pass's vertices (as row vectors) to clip space, y up.</param>
public record struct Pass(RenderTexture? Target, Rect Viewport, Color? Clear, Matrix4x4 Projection)
{
    public int FirstBatch { get; internal set; }

    public int BatchCount { get; internal set; }
}
