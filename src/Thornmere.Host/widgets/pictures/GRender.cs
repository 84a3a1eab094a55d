namespace Thornmere.Host.Widgets;

/// <summary>
/// Draws what stands around its object into raw images, with a transparent background. It draws twice, over black
/// and over white; the shader takes the transparency from the difference.
/// </summary>
public sealed class GRender : Component
{
    private const string ShaderPath = "UI/GRenderShader";
    private const float CameraDistance = 1000;
    private const float DesignAspect = 9f / 16;

    /// <summary>Below the depth of every camera that shows the result.</summary>
    private const float CameraDepth = -100;

    public Camera? m_BlackCamera;
    public Camera? m_WhiteCamera;
    public float m_OrthographicSize = 3.2f;
    public Vector2 m_TextureSize;
    public RawImage? m_Image;

    /// <summary>The names of layers that are left out.</summary>
    public List<string> cullingMaskName = [];

    public int cullingMask = Layers.All;

    private RenderTexture? m_BlackTexture;
    private RenderTexture? m_WhiteTexture;
    private Material? m_Material;

    /// <summary>Half the height of what is drawn, in world units.</summary>
    public float orthographicSize
    {
        get => m_OrthographicSize;
        set
        {
            m_OrthographicSize = value;
            m_BlackCamera?.OrthographicSize = value;
            m_WhiteCamera?.OrthographicSize = value;
        }
    }

    /// <summary>Whether the picture is drained of colour.</summary>
    public bool grey
    {
        set => SetUp().Numbers["_Grey"] = value ? 1 : 0;
    }

    /// <summary>The point of the world in the middle of the picture.</summary>
    public Vector3 Center => Node.Position;

    /// <summary>Makes a renderer at a place in the world that draws into an image, with a size in pixels.</summary>
    public static GRender Create(string name, Vector3 pos, Vector2 size, RawImage? img)
    {
        var render = new SceneObject(name).Add<GRender>();
        (render.Node.Position, render.m_TextureSize, render.m_Image) = (pos, size, img);
        render.SetUp();
        return render;
    }

    /// <summary>Shows the picture in one more image.</summary>
    public void AddImage(RawImage? img)
    {
        var material = SetUp();
        img?.Texture = m_WhiteTexture;
        img?.Material = material;
    }

    protected override void OnStart() => SetUp();

    protected override void OnDestroy()
    {
        EngineObject?[] parts =
            [m_Material, m_BlackTexture, m_WhiteTexture, m_BlackCamera?.Object, m_WhiteCamera?.Object];
        foreach (var part in parts)
            part?.Destroy();
    }

    private Material SetUp()
    {
        if (m_Material is not null)
            return m_Material;

        foreach (var layer in cullingMaskName)
            cullingMask &= ~Layers.MaskOf(layer);

        (m_BlackCamera ??= MakeCamera("Black Camera", Color.Black)).Target = m_BlackTexture = MakeTexture();
        (m_WhiteCamera ??= MakeCamera("White Camera", Color.White)).Target = m_WhiteTexture = MakeTexture();
        m_Material = new Material(BuiltIn.Load<Shader>(ShaderPath));
        m_Material.Textures["_MainTex"] = m_WhiteTexture;
        m_Material.Textures["_BlackTex"] = m_BlackTexture;
        m_Material.Numbers["_Grey"] = 0;
        AddImage(m_Image);
        return m_Material;
    }

    private RenderTexture MakeTexture() => new(Math.Max((int)m_TextureSize.X, 1), Math.Max((int)m_TextureSize.Y, 1));

    private Camera MakeCamera(string name, Color background)
    {
        var camera = new SceneObject(name, Node).Add<Camera>();
        camera.Node.LocalPosition = new Vector3(0, 0, -CameraDistance);
        (camera.Far, camera.Depth) = (2 * CameraDistance, CameraDepth);
        (camera.ClearColor, camera.CullingMask, camera.Orthographic) = (background, cullingMask, true);
        camera.OrthographicSize = m_OrthographicSize * Math.Min(Screen.Size.X / Screen.Size.Y / DesignAspect, 1);
        return camera;
    }
}
