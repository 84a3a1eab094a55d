using SkiaSharp;

namespace Thornmere.Packer;

/// <summary>Paints a storyboard as it looks at any moment. Several threads may paint at once.</summary>
internal sealed class FilmPainter(Storyboard board, BuildCache cache) : IDisposable
{
    /// <summary>Art is drawn finer than the film, to stay sharp when zoomed.</summary>
    private const float Fineness = 1.5f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Cel[] _cels = [.. board.Layers.Select(layer => Cel.Draw(layer, cache))];

    /// <summary>The picture as BGRA, the order that is quickest to paint in.</summary>
    public byte[] Paint(float time)
    {
        using var bitmap = new SKBitmap(board.Width, board.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint();
        canvas.Clear(SKColors.Black);
        foreach (var (layer, image, scale, area) in _cels)
        {
            var (zoom, opacity) = (layer.Zoom.At(time), layer.Opacity.At(time));
            var corner = layer.Focus * (1 - zoom) + new Vector2(layer.X.At(time), layer.Y.At(time));
            paint.Color = SKColors.White.WithAlpha(Level(opacity));
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(zoom / scale, zoom / scale, corner.X, corner.Y));
            canvas.DrawImage(image, area, area, Smooth, paint);
        }

        canvas.DrawColor(SKColors.Black.WithAlpha(Level(1 - board.Brightness.At(time))), SKBlendMode.SrcOver);
        return bitmap.Bytes;
    }

    public void Dispose()
    {
        foreach (var cel in _cels)
            cel.Image.Dispose();
    }

    private static byte Level(float share) => (byte)Math.Clamp(MathF.Round(share * 255), 0, 255);

    /// <param name="Area">The part of the image that is not empty.</param>
    private sealed record Cel(FilmLayer Layer, SKImage Image, float Scale, SKRect Area)
    {
        public static Cel Draw(FilmLayer layer, BuildCache cache)
        {
            var art = new SvgSource(layer.Art, Fineness);
            var pixels = art.Draw(cache);
            using var rgba = SKImage.FromPixelCopy(Pixels.Format(pixels.Width, pixels.Height), pixels.Bytes);
            using var bgra = new SKBitmap(pixels.Width, pixels.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            rgba.ReadPixels(bgra.Info, bgra.GetPixels());
            var area = pixels.VisibleArea();
            var visible = SKRect.Create(area.X, area.Y, area.Width, area.Height);
            return new Cel(layer, SKImage.FromBitmap(bgra), art.Scale, visible);
        }
    }
}
