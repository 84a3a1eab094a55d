/*
 * Holds the pixel buffer that drawings are rasterised into and atlas pages are put together from.
 * VisibleArea finds what to keep of a drawing, Paste copies that into a page, and ToPng encodes
 * the result through the cache. Row lets the first two treat a pixel's four bytes as one number.
 */
using System.Drawing;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using SkiaSharp;

namespace Thornmere.Packer;

/// <summary>A picture as premultiplied RGBA, rows from the top.</summary>
public sealed class Pixels(int width, int height, byte[]? bytes = null)
{
    public int Width => width;

    public int Height => height;

    /// <summary>
    /// A given array is kept, not copied; without one the picture starts out transparent.
    /// </summary>
    public byte[] Bytes { get; } = bytes ?? new byte[width * height * 4];

    /// <summary>
    /// The height need not be in the key, since it follows from the width and the number of bytes.
    /// </summary>
    public byte[] ToPng(BuildCache cache) =>
        cache.Get($"png {width} {Convert.ToHexString(SHA256.HashData(Bytes))}", [], EncodePng);

    private byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Format(width, height), Bytes);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 4))!;
        return png.ToArray();
    }

    internal static SKImageInfo Format(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>What is not transparent, with a pixel to spare so that its edges stay soft.</summary>
    internal Rectangle VisibleArea()
    {
        var visible = Rectangle.Empty;
        for (var y = 0; y < height; y++)
        {
            // A fully transparent premultiplied pixel is zero in all four bytes. A row of nothing
            // else gives -1.
            var (first, last) = (Row(y).IndexOfAnyExcept(0u), Row(y).LastIndexOfAnyExcept(0u));
            if (first < 0)
                continue;

            var run = Rectangle.FromLTRB(first, y, last + 1, y + 1);
            // A union with the empty rectangle would stretch the area to the top left corner.
            visible = visible.IsEmpty ? run : Rectangle.Union(visible, run);
        }
        // A wholly transparent picture comes out as 1 x 1: the empty rectangle grows to 2 x 2
        // around the corner and is clipped.
        return Rectangle.Intersect(Rectangle.Inflate(visible, 1, 1), new Rectangle(0, 0, width, height));
    }

    /// <summary>Copies an area in and repeats its edges outwards, so that filtering never meets a neighbour.</summary>
    internal void Paste(Pixels source, Rectangle area, Point at, int bleed)
    {
        // With a bleed of 2 and a height of 3, the source rows read are 0, 0, 0, 1, 2, 2, 2. The
        // caller must leave that margin free on all sides.
        for (var y = -bleed; y < area.Height + bleed; y++)
        {
            var from = source.Row(area.Y + Math.Clamp(y, 0, area.Height - 1)).Slice(area.X, area.Width);
            var to = Row(at.Y + y).Slice(at.X - bleed, area.Width + 2 * bleed);
            to[..bleed].Fill(from[0]);
            from.CopyTo(to[bleed..]);
            to[^bleed..].Fill(from[^1]);
        }
    }

    private Span<uint> Row(int y) => MemoryMarshal.Cast<byte, uint>(Bytes.AsSpan(y * width * 4, width * 4));
}
