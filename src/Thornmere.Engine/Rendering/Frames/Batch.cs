namespace Thornmere.Engine;

/// <summary>One draw call: a run of a draw list's indices that share their state.</summary>
public record struct Batch(BatchState State, int FirstIndex, int IndexCount);

/// <summary>All that the display must set before it draws a batch.</summary>
/// <param name="Material">Null for the standard shader.</param>
/// <param name="Blends">True for premultiplied blending (additive vertices have alpha 0), false to overwrite.</param>
/// <param name="Clip">The part of the target that may change, as shares from its bottom left.</param>
public readonly record struct BatchState(Texture Texture, Material? Material, bool Blends, Rect Clip);
