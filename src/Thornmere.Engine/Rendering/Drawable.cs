namespace Thornmere.Engine;

/// <summary>A component that cameras sort and draw as one: a renderer or a canvas.</summary>
public abstract class Drawable : Component
{
    internal static readonly ActiveSet<Drawable> Running = new();

    /// <summary>Higher orders are drawn on top; within one order, nearer things are.</summary>
    [Stored]
    public int SortingOrder { get; set; }

    /// <summary>The order that is actually drawn by, for a drawable that may take it from another.</summary>
    protected internal virtual int DrawOrder => SortingOrder;

    /// <summary>The world point whose distance from the camera counts.</summary>
    protected internal virtual Vector3 SortPoint => Node.Position;

    /// <param name="camera">Null for the overlay, which is drawn over all cameras.</param>
    protected internal virtual bool IsSeenBy(Camera? camera) =>
        camera is not null && Layers.Includes(camera.CullingMask, Object.Layer);

    protected internal abstract void Draw(DrawList list);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
