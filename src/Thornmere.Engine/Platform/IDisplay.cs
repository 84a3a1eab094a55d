namespace Thornmere.Engine;

/// <summary>Draws lists into textures and into the screen's picture, of <see cref="Screen.Resolution"/>.</summary>
public interface IDisplay
{
    /// <summary>Draws before returning; the list is reused afterwards. A picture keeps what no pass covers.</summary>
    void Draw(DrawList list);

    /// <summary>Shows the screen's picture to the player; called once, as the last thing in a frame.</summary>
    void Present();

    /// <summary>Copies a render texture, or with null the screen's picture, into a new texture.</summary>
    Texture Read(RenderTexture? target);

    bool Supports(Shader shader);

    /// <summary>Whether cameras can draw into a <see cref="RenderTexture"/> rather than only into the screen.</summary>
    bool SupportsRenderTextures { get; }

    /// <summary>Frees whatever the display holds for a texture or shader that is being destroyed.</summary>
    void Release(Asset asset);
}
