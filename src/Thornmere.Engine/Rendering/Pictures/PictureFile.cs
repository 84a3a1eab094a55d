using SkiaSharp;

namespace Thornmere.Engine;

/// <summary>Textures to and from picture files.</summary>
public static class PictureFile
{
    private const int LongestSide = 8192;

    /// <summary>Decodes a PNG, JPEG or WebP; null when the bytes are not a whole picture of a sensible size.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file) => DecodePixels(file)?.ToTexture();

    /// <summary>Like <see cref="Decode"/>, but safe on any thread, as it makes no texture.</summary>
    /// <param name="mayTake">Told how many bytes the pixels need before they are made; false gives up.</param>
    internal static DecodedPicture? DecodePixels(ReadOnlySpan<byte> file, Func<int, bool>? mayTake = null)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } size })
            return null;
        var pixels = size.Width * size.Height * 4;
        if (mayTake?.Invoke(pixels) == false)
            return null;

        var decoded = new DecodedPicture(size.Width, size.Height, new byte[pixels]);
        var result = codec.GetPixels(Layout(size.Width, size.Height), decoded.Pixels);
        return result == SKCodecResult.Success ? decoded : null;
    }

    public static byte[] EncodePng(Texture texture)
    {
        using var image = SKImage.FromPixelCopy(Layout(texture.Width, texture.Height), texture.Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}

/// <summary>The pixels of a picture file, premultiplied, top row first.</summary>
internal sealed record DecodedPicture(int Width, int Height, byte[] Pixels)
{
    public Texture ToTexture() => new(Width, Height, Pixels);
}
