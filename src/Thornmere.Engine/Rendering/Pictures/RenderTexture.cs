namespace Thornmere.Engine;

/// <summary>A picture that the display draws into. Destroy it when done: its memory is the display's.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, [])
{
    /// <summary>Whether the display can draw into render textures at all.</summary>
    public static bool IsSupported => Platform.Current.Display.SupportsRenderTextures;

    /// <summary>Covers this picture with another, at once, optionally through a material's shader.</summary>
    public void Draw(Texture source, Material? material = null) => FrameComposer.DrawCopy(source, this, material);

    /// <summary>Copies the picture back from the display into an ordinary texture.</summary>
    public Texture Read() => Platform.Current.Display.Read(this);
}
