using SkiaSharp;

namespace Thornmere.Engine;

/// <summary>Textures to and from picture files.</summary>
public static class PictureFile
{
    private const int LongestSide = 8192;

    /// <summary>Decodes a PNG, JPEG or WebP; null when the bytes are not a whole picture of a sensible size.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size })
            return null;

        var texture = new Texture(size.Width, size.Height);
        return codec.GetPixels(Layout(texture), texture.Pixels) == SKCodecResult.Success ? texture : null;
    }

    public static byte[] EncodePng(Texture texture)
    {
        using var image = SKImage.FromPixelCopy(Layout(texture), texture.Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    private static SKImageInfo Layout(Texture texture) =>
        new(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
