namespace Thornmere.Engine;

/// <summary>A display that draws nothing: its pictures are blank, and it keeps the frame's list for tests.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    /// <summary>The list that was drawn last.</summary>
    public DrawList LastList { get; private set; } = new();

    /// <summary>How many textures and shaders have been given back.</summary>
    public int Releases { get; private set; }

    public void Draw(DrawList list) => LastList = list;

    public void Present() { }

    public Texture Read(RenderTexture? target) =>
        new(target?.Width ?? Screen.Resolution.Width, target?.Height ?? Screen.Resolution.Height);

    public bool Supports(Shader shader) => true;

    /// <summary>True unless a test would see how a machine without them fares.</summary>
    public bool SupportsRenderTextures { get; set; } = true;

    public void Release(Asset asset) => Releases++;
}
