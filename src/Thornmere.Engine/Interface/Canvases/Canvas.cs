namespace Thornmere.Engine;

public enum CanvasMode
{
    /// <summary>Covers the screen, over all cameras. One world unit is one pixel.</summary>
    Overlay,

    /// <summary>Covers the view of its camera, so that renderers can be sorted in between its parts.</summary>
    Camera,

    /// <summary>Stands in the world wherever its node is put.</summary>
    World,
}

/// <summary>
/// Draws the graphics below it in hierarchy order. The topmost canvas of a tree decides where they appear; one
/// nested in it may give its branch another sorting order. A canvas that is disabled, or on a layer that the camera
/// does not see, hides its whole branch.
/// </summary>
public sealed partial class Canvas : Drawable
{
    private static readonly ActiveSet<Canvas> All = new();

    public CanvasMode Mode;

    /// <summary>
    /// The camera it stands in front of; in the world, the one the pointer looks through. In front of a camera, none
    /// means the camera drawn last of those that see the canvas's layer.
    /// </summary>
    public Camera? Camera;

    /// <summary>How far in front of the camera it stands.</summary>
    public float Distance = 100;

    /// <summary>The canvas is scaled so that this size just fits the screen; zero keeps one unit a pixel.</summary>
    public Vector2 ReferenceSize;

    /// <summary>For a nested canvas: whether its sorting order counts. If so, it escapes the masks above it.</summary>
    public bool OwnOrder = true;

    /// <summary>When off, the pointer passes through the whole branch.</summary>
    public bool TakesPointer = true;

    private CanvasPainter? _painter;

    /// <summary>The topmost canvas of this one's tree.</summary>
    public Canvas Root => Above?.Root ?? this;

    /// <summary>Whether its tree is drawn over all cameras, as it also is while a camera it needs is missing.</summary>
    public bool IsOverlay => Root.Mode != CanvasMode.World && Viewer is null;

    /// <summary>The camera through which screen points reach this canvas; null for an overlay.</summary>
    public Camera? Viewer => Root switch
    {
        { Mode: CanvasMode.Camera } root => root.Camera.IfAlive() ?? root.LayerCamera(),
        { Mode: CanvasMode.World } root => root.Camera.IfAlive() ?? Camera.Main,
        _ => null,
    };

    /// <summary>The sorting order that its graphics are drawn at: its own, or that of the canvas above.</summary>
    public int Order => !OwnOrder && Above is { } above ? above.Order : SortingOrder;

    protected internal override int DrawOrder => Order;

    protected internal override Vector3 SortPoint => Root.Node.Position;

    private Canvas? Above => Containing(Node.Parent);

    /// <summary>The nearest canvas at or above a node that is enabled on an active object.</summary>
    public static Canvas? Nearest(Node? node)
    {
        var canvas = Containing(node);
        while (canvas is not (null or { Enabled: true, Object.ActiveInScene: true }))
            canvas = canvas.Above;
        return canvas;
    }

    /// <summary>The nearest canvas at or above a node, running or not.</summary>
    internal static Canvas? Containing(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { IsDying: false } canvas)
                return canvas;
        }

        return null;
    }

    // A canvas that a copied template brings cannot name a camera outside it, such as the interface's.
    private Camera? LayerCamera()
    {
        Camera? last = null;
        foreach (var camera in Camera.Running)
        {
            if (Layers.Includes(camera.CullingMask, Object.Layer) && camera.Depth >= (last?.Depth ?? float.MinValue))
                last = camera;
        }

        return last;
    }

    internal bool ShowsBranchTo(Camera? camera) =>
        Enabled && (camera is null || Layers.Includes(camera.CullingMask, Object.Layer));

    protected internal override bool IsSeenBy(Camera? camera) =>
        Root.Mode == CanvasMode.World ? camera is not null : camera == Viewer;

    protected internal override void Draw(DrawList list)
    {
        var root = Root;
        (root._painter ??= new CanvasPainter(root)).Paint(list, Order);
    }

    protected override void OnCreate() => RehomeGraphics();

    protected override void OnEnable()
    {
        base.OnEnable();
        All.Add(this);
        FitScreen();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        All.Remove(this);
        UndoFittingIfMoved();
    }

    protected override void OnParentChanged() => UndoFittingIfMoved();

    protected override void OnDestroy() => RehomeGraphics();

    private void RehomeGraphics()
    {
        using var graphics = ScratchList<Graphic>.Rent();
        Object.CollectBelow(graphics.Items);
        foreach (var graphic in graphics.Items)
            graphic.FindCanvas();
    }
}
