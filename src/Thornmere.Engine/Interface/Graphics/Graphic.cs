namespace Thornmere.Engine;

/// <summary>
/// Something that a canvas draws in a rectangle and that the pointer can hit; one to an object. Its mesh is rebuilt
/// only when it is to be drawn after a change of shape: moving, turning and fading cost no rebuild.
/// </summary>
public abstract class Graphic : RectComponent
{
    private readonly GraphicMesh _mesh = new();
    private bool _meshIsStale = true;

    [Stored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour. It is for controls to show their state with, and is not stored.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Null for plain alpha blending.</summary>
    [Stored]
    public Material? Material { get; set; }

    /// <summary>Whether the pointer can hit it. Being transparent does not let the pointer through.</summary>
    [Stored]
    public bool Hittable
    {
        get;
        set
        {
            field = value;
            FindCanvas();
        }
    } = true;

    /// <summary>The nearest canvas at or above it; null while the graphic is not running.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>What the mesh's own colours are multiplied by.</summary>
    internal virtual Color MeshColor => Color;

    /// <summary>Narrows the hit area; asked only about points inside the rectangle.</summary>
    public virtual bool IsHitAt(Vector2 screenPoint, Camera? camera) => true;

    internal GraphicMesh MeshAt(float pixelsPerUnit)
    {
        if (_meshIsStale || _mesh.PixelsPerUnit != pixelsPerUnit || HasOutgrown(_mesh))
        {
            _meshIsStale = false;
            _mesh.Begin(pixelsPerUnit);
            Faults.Guard(this, static graphic => graphic.BuildMesh(graphic._mesh));
            _mesh.Finish();
        }

        return _mesh;
    }

    internal void FindCanvas()
    {
        Canvas?.Unregister(this);
        Canvas = IsRunning ? Canvas.Containing(RectNode) : null;
        if (Hittable)
            Canvas?.Register(this);
    }

    /// <summary>Writes the quads, in the node's own space, into an empty mesh.</summary>
    protected abstract void BuildMesh(GraphicMesh mesh);

    /// <summary>Stores a setting that the mesh depends on.</summary>
    protected void Reshape<T>(ref T setting, T value) => _meshIsStale |= Replace(ref setting, value);

    /// <summary>Stores a setting that both the mesh and the wished-for size depend on.</summary>
    protected void Resize<T>(ref T setting, T value)
    {
        if (Replace(ref setting, value))
            MarkContentChanged();
    }

    /// <summary>Has the mesh rebuilt, and the layout that it takes part in.</summary>
    protected virtual void MarkContentChanged()
    {
        _meshIsStale = true;
        if (IsRunning)
            Layout.MarkStale(Node);
    }

    protected override void OnEnable()
    {
        FindCanvas();
        MarkContentChanged();
    }

    protected override void OnDisable()
    {
        FindCanvas();
        Layout.MarkStale(Node);
    }

    protected override void OnParentChanged() => FindCanvas();

    protected override void OnRectChanged() => _meshIsStale = true;

    /// <summary>Whether something other than the graphic's own settings has made a mesh wrong.</summary>
    private protected virtual bool HasOutgrown(GraphicMesh mesh) => false;
}
