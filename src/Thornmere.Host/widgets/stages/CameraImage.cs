namespace Thornmere.Host.Widgets;

/// <summary>Hears the id of a camera spot that is no longer needed.</summary>
public delegate void ActionEventCall(int id);

/// <summary>A raw image that shows what a camera of its own sees of one layer.</summary>
public abstract class CameraImage : RectComponent
{
    private ActionEventCall? _OnDestoryHandle;

    /// <summary>The camera spot that it is bound to; 0 for none.</summary>
    public int id { get; private set; }

    /// <summary>The object's raw image, added when it has none.</summary>
    public RawImage rawImage => field ??= Object.GetOrAdd<RawImage>();

    public RectNode rectTransform => RectNode;

    public Node? CameraObj => rtCamera.IfAlive()?.Node;

    protected RenderTexture? renderTexture { get; private set; }

    protected Camera? rtCamera { get; private set; }

    public static void SetLayerRecursive(Node tr, int iLayer)
    {
        tr.Object.Layer = iLayer;
        foreach (var child in tr.Children)
            SetLayerRecursive(child, iLayer);
    }

    /// <summary>Binds it to a camera spot, giving up the one it holds.</summary>
    public void BindEvent(int _id, ActionEventCall? _call)
    {
        ReleaseSpot();
        (id, _OnDestoryHandle) = (_id, _call);
    }

    /// <summary>Switches the camera on or off.</summary>
    public virtual void Show(bool show) => rtCamera.IfAlive()?.Enabled = show;

    /// <summary>Destroys the camera, with all that hangs from it, and the picture.</summary>
    public virtual void Clear()
    {
        if (rtCamera is not null)
        {
            rtCamera.Object.Destroy();
            ReleaseSpot();
        }

        renderTexture?.Destroy();
        (rtCamera, renderTexture) = (null, null);
        if (Get<RawImage>() is { IsAlive: true } image)
            (image.Enabled, image.Texture) = (false, null);
    }

    protected override void OnDestroy() => Clear();

    /// <summary>Makes the camera and shows its picture, which is as large as the rectangle.</summary>
    protected Camera MakeCamera(string name, int layer, Node? parent = null)
    {
        ShowPicture(new RenderTexture(Math.Max((int)RectNode.Width, 1), Math.Max((int)RectNode.Height, 1)));
        rtCamera = new SceneObject(name, parent).Add<Camera>();
        (rtCamera.ClearColor, rtCamera.CullingMask, rtCamera.Target) = (default, 1 << layer, renderTexture);
        return rtCamera;
    }

    protected void ShowPicture(RenderTexture? picture)
    {
        rawImage.Texture = renderTexture = picture;
        rawImage.Enabled = picture is not null;
    }

    // The id is forgotten, or a later release would take the spot from whoever has it by then.
    private void ReleaseSpot()
    {
        if (id > 0)
            _OnDestoryHandle?.Invoke(id);

        id = 0;
    }
}
