using SkiaSharp;

namespace Thornmere.EndToEnd;

/// <summary>A screenshot. Points are in pixels from the top left, as in any picture viewer.</summary>
public sealed class Picture(int width, int height, SKColor[] pixels)
{
    public int Width => width;

    public int Height => height;

    public SKColor this[int x, int y] => pixels[y * width + x];

    /// <summary>The texture's bytes as they are, still premultiplied.</summary>
    public static Picture Of(Texture texture) => new(texture.Width, texture.Height,
        [.. texture.Pixels.Chunk(4).Select(pixel => new SKColor(pixel[0], pixel[1], pixel[2], pixel[3]))]);

    public static Picture Of(SKImage screen, SKRectI area)
    {
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        screen.ReadPixels(bitmap.PeekPixels(), area.Left, area.Top);
        return new Picture(area.Width, area.Height, Array.ConvertAll(bitmap.Pixels, pixel => pixel.WithAlpha(255)));
    }

    /// <summary>Whether the pixel has the colour 0xRRGGBB, give or take rounding.</summary>
    public bool Shows(int x, int y, uint rgb, int tolerance = 3) => Distance(this[x, y], rgb) <= tolerance;

    public void AssertShows(int x, int y, uint rgb, int tolerance = 3) =>
        Assert.True(Shows(x, y, rgb, tolerance), $"({x}, {y}) is {this[x, y]}, not #ff{rgb:x6}.");

    /// <summary>The share of an area's pixels, from 0 to 1, that are visibly different in the other picture.</summary>
    public double ShareChanged(Picture other, SKRectI area)
    {
        var changed = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
                changed += Distance(this[x, y], other[x, y]) > 8 ? 1 : 0;
        }
        return changed / (double)(area.Width * area.Height);
    }

    /// <summary>Keeps the picture in artifacts/screenshots for a person to look at.</summary>
    public Picture Keep(string name)
    {
        var folder = Directory.CreateDirectory(Path.Combine(TestPackage.Repository, "artifacts", "screenshots"));
        using var bitmap = new SKBitmap(width, height) { Pixels = pixels };
        using var file = File.Create(Path.Combine(folder.FullName, $"{name}.png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        return this;
    }

    private static int Distance(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}
