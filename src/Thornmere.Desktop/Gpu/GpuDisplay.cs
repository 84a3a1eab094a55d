namespace Thornmere.Desktop;

/// <summary>Submits the engine's draw lists to GL and shows the result in the window.</summary>
internal sealed partial class GpuDisplay : IDisplay, IDisposable
{
    private const int FramesBetweenSweeps = 300;

    private readonly GameWindow _window;
    private readonly GpuCache<Texture, GpuTexture> _textures = new(texture => new GpuTexture(texture));
    private readonly GpuCache<Shader, GpuProgram> _programs = new(shader => new GpuProgram(shader.Source));
    private readonly GpuProgram _standardProgram = new(Glsl.StandardProgram);
    private readonly GpuMesh _windowQuad = new();
    private readonly ScreenPictures _screen = new();

    public GpuDisplay(GameWindow window)
    {
        _window = window;
        Span<Vertex> quad = stackalloc Vertex[4];
        Vertex.WriteQuad(quad, new Rect(-1, -1, 2, 2), Rect.Unit, PackedColor.White);
        _windowQuad.Fill(quad, [0, 1, 2, 2, 3, 0]);

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // The library skips a mode that it believes is set, even if that was in an earlier window.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
    }

    public void Present()
    {
        _screen.EndFrame();
        ShowInWindow(_screen.Shown);
        if (Frame.Count % FramesBetweenSweeps != 0)
            return;

        _textures.Sweep();
        _programs.Sweep();
    }

    public Texture Read(RenderTexture? target)
    {
        if (target is not null)
            return _textures[target].Read(target);

        // Whatever alpha the cameras left, the player sees the screen as opaque.
        var screen = _textures[_screen.Drawn].Read(_screen.Drawn);
        for (var alpha = 3; alpha < screen.Pixels.Length; alpha += 4)
            screen.Pixels[alpha] = byte.MaxValue;

        return screen;
    }

    public bool Supports(Shader shader) => _programs[shader].Error is null;

    // The screen's own picture is a render texture, so a machine that draws at all has them.
    public bool SupportsRenderTextures => true;

    public void Release(Asset asset)
    {
        _textures.Release(asset.Id);
        _programs.Release(asset.Id);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _programs.Dispose();
        _standardProgram.Dispose();
        _windowQuad.Dispose();
        _mesh.Dispose();
    }

    private void ShowInWindow(Texture picture)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        Rlgl.DisableColorBlend();
        Clear(Color.Black);

        var letterbox = _window.Letterbox;
        var area = letterbox.Picture;
        Rlgl.Viewport((int)area.X, (int)(letterbox.WindowSize.Y - area.Max.Y), (int)area.Width, (int)area.Height);
        _standardProgram.Use(Matrix4x4.Identity);
        _textures[picture].Bind(picture);
        _windowQuad.Draw(0, 6);
        Raylib.SwapScreenBuffer();
    }

    private static void Clear(Color color)
    {
        PackedColor premultiplied = color * new Color(color.A, color.A, color.A);
        Rlgl.ClearColor(premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A);
        Rlgl.ClearScreenBuffers();
    }
}
