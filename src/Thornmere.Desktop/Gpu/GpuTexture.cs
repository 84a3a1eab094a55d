/*
 * Keeps one engine texture's pixels in a GL texture, which can be sampled, drawn into or read
 * back. The constructor uploads the whole picture, and each Bind then sends only the rows changed
 * since. The instance holds no reference to the engine's texture, so callers pass the same one to
 * each call. GL calls act on the current context and leave their bindings in place for the draws
 * that follow.
 */
using FramebufferAttachTextureType = Raylib_cs.FramebufferAttachTextureType;
using FramebufferAttachType = Raylib_cs.FramebufferAttachType;
using PixelFormat = Raylib_cs.PixelFormat;

namespace Thornmere.Desktop;

/// <summary>The GPU's copy of a texture. Like the engine's, its first row is the top one.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly uint _id;
    /// <summary>
    /// Zero until the texture is first used as a target, so textures that are only sampled have
    /// none.
    /// </summary>
    private uint _framebuffer;
    /// <summary>
    /// The wrapping last given to GL. Null differs from both true and false, so the first Bind sets
    /// it.
    /// </summary>
    private bool? _repeats;

    public GpuTexture(Texture texture)
    {
        // A render texture has no pixels of its own, and starts out transparent.
        fixed (byte* pixels = texture is RenderTexture ? new byte[ByteCount(texture)] : texture.Pixels)
            _id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, Format, 1);

        texture.MarkCopied();
        Rlgl.TextureParameters(_id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(_id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
    }

    /// <summary>Makes it the texture of the active unit, after catching up with what changed in the engine's.</summary>
    public void Bind(Texture texture)
    {
        // Runs before the texture is enabled for drawing, so that the next draw sees the new rows.
        UploadChanges(texture);
        if (_repeats != texture.Repeats)
        {
            _repeats = texture.Repeats;
            var wrap = texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
            Rlgl.TextureParameters(_id, Rlgl.TEXTURE_WRAP_S, wrap);
            Rlgl.TextureParameters(_id, Rlgl.TEXTURE_WRAP_T, wrap);
        }

        Rlgl.EnableTexture(_id);
    }

    public void BindAsTarget()
    {
        if (_framebuffer == 0)
        {
            _framebuffer = Rlgl.LoadFramebuffer();
            Rlgl.FramebufferAttach(
                _framebuffer, _id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }

        // Stays bound after the call: later clears and draws land in this texture until another
        // framebuffer is chosen.
        Rlgl.EnableFramebuffer(_framebuffer);
    }

    /// <summary>
    /// The pixels come from the GPU; the argument supplies only the size.
    /// </summary>
    public Texture Read(Texture texture)
    {
        var pixels = Rlgl.ReadTexturePixels(_id, texture.Width, texture.Height, Format);
        // The library returns unmanaged memory, so it is copied into a managed array before being
        // freed.
        var copy = new Span<byte>(pixels, ByteCount(texture)).ToArray();
        Raylib.MemFree(pixels);
        return new Texture(texture.Width, texture.Height, copy);
    }

    public void Dispose()
    {
        if (_framebuffer != 0)
            Rlgl.UnloadFramebuffer(_framebuffer);

        Rlgl.UnloadTexture(_id);
    }

    /// <summary>
    /// Four bytes a pixel, as Format has it: 16 by 8 pixels take 512 bytes.
    /// </summary>
    private static int ByteCount(Texture texture) => texture.Width * texture.Height * 4;

    private void UploadChanges(Texture texture)
    {
        // Taken even for a render texture, whose content is drawn on the GPU and must not be
        // overwritten from here.
        var (firstRow, rowCount) = texture.TakeChangedRows();
        if (rowCount <= 0 || texture is RenderTexture)
            return;

        // Rows are stored without padding. At a width of 64 a row is 256 bytes, so 3 rows from row
        // 2 are the 768 bytes starting at 512.
        var rowBytes = texture.Width * 4;
        fixed (byte* rows = texture.Pixels.AsSpan(firstRow * rowBytes, rowCount * rowBytes))
            Rlgl.UpdateTexture(_id, 0, firstRow, texture.Width, rowCount, Format, rows);
    }
}
