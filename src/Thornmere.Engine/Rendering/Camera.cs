namespace Thornmere.Engine;

/// <summary>Draws what lies along its node's +z onto the screen or into a texture.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    internal static readonly ActiveSet<Camera> Running = new();

    public bool Orthographic;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize = 5;

    /// <summary>The vertical angle of a perspective view, in degrees.</summary>
    public float FieldOfView = 60;

    public float Near = 0.3f;
    public float Far = 1000;

    /// <summary>Cameras with a higher depth draw later, on top.</summary>
    public float Depth;

    /// <summary>The layers that the camera sees.</summary>
    public int CullingMask = Layers.All;

    /// <summary>The part of the target that it draws into, as shares from the bottom left.</summary>
    public Rect Viewport = Rect.Unit;

    /// <summary>Whether the viewport is filled with <see cref="ClearColor"/> first.</summary>
    public bool Clears = true;

    public Color ClearColor = Color.Black;

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target;

    /// <summary>A material that the finished picture passes through on its way to the target.</summary>
    public Material? Filter;

    private RenderTexture? _unfiltered;

    /// <summary>The oldest running camera whose object has the tag <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Running)
            {
                if (camera.Object.Tag == MainTag)
                    return camera;
            }

            return null;
        }
    }

    /// <summary>The width of the view divided by its height.</summary>
    public float Aspect => PixelRect.Width / PixelRect.Height;

    /// <summary>The viewport in the target's pixels.</summary>
    public Rect PixelRect => new(Viewport.Min * TargetSize, Viewport.Size * TargetSize);

    /// <summary>Takes points relative to the camera's position to clip space.</summary>
    internal Matrix4x4 Projection =>
        Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation)) * (Orthographic
            ? Projections.Orthographic(HalfSizeAt(1), Near, Far)
            : Projections.Perspective(HalfSizeAt(1), Near, Far));

    internal RenderTexture UnfilteredPicture => _unfiltered ??= new RenderTexture((int)TargetSize.X, (int)TargetSize.Y);

    private Vector2 TargetSize => Target is null ? Screen.Size : new Vector2(Target.Width, Target.Height);

    /// <summary>Half the width and height of what the camera sees at a distance in front of it.</summary>
    public Vector2 HalfSizeAt(float distance) => new Vector2(Aspect, 1) *
        (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>A world point as shares of the viewport; z is its distance in front of the camera.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var seen = Quaternion.Conjugate(Node.Rotation).Turn(point - Node.Position);
        var half = HalfSizeAt(seen.Z);
        return new Vector3(half.Y == 0 ? new Vector2(0.5f) : seen.XY() / half / 2 + new Vector2(0.5f), seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) => Node.Position + OffsetOf(point);

    /// <summary>A world point in pixels from the bottom left; z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var share = WorldToViewport(point);
        return new Vector3(PixelRect.At(share.XY()), share.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point) => new((point.XY() - PixelRect.Min) / PixelRect.Size, point.Z);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray from the near plane through a point of the screen.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var share = ScreenToViewport(new Vector3(screenPoint, Near));
        return new Ray(ViewportToWorld(share), Orthographic ? Node.Forward : OffsetOf(share with { Z = 1 }).Unit());
    }

    /// <summary>Draws into the target at once, whether or not the camera is running.</summary>
    public void DrawNow() => FrameComposer.DrawCamera(this);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    protected override void OnDestroy() => _unfiltered?.DestroyNow();

    private Vector3 OffsetOf(Vector3 viewportPoint) => Node.Rotation.Turn(
        new Vector3((viewportPoint.XY() * 2 - Vector2.One) * HalfSizeAt(viewportPoint.Z), viewportPoint.Z));
}
