namespace Thornmere.EndToEnd;

/// <summary>Draws whatever a test tells it to, over all cameras.</summary>
internal sealed class Sketch : Drawable
{
    private Action<DrawList>? _draw;

    public static Sketch Add(Action<DrawList> draw)
    {
        var sketch = new SceneObject("sketch").Add<Sketch>();
        sketch._draw = draw;
        return sketch;
    }

    /// <summary>Adds a rectangle that is given, like the points of a picture, from the top left.</summary>
    public static void Box(DrawList list, int x, int y, int width, int height, Paint paint, Rect? uv = null)
    {
        Span<Vertex> quad = stackalloc Vertex[4];
        var area = new Rect(x, Screen.Height - y - height, width, height);
        Vertex.WriteQuad(quad, area, uv ?? Rect.Unit, PackedColor.White);
        list.AddQuads(quad, Matrix4x4.Identity, paint);
    }

    public static Paint Plain(uint rgb, Material? material = null) => new(Pixels(1, rgb), material, Color.White);

    /// <summary>An opaque texture of 0xRRGGBB pixels, row by row from the top.</summary>
    public static Texture Pixels(int width, params uint[] pixels) => new(width, pixels.Length / width,
        [.. pixels.SelectMany(rgb => new[] { (byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, byte.MaxValue })]);

    protected override bool IsSeenBy(Camera? camera) => camera is null;

    protected override void Draw(DrawList list) => _draw?.Invoke(list);
}
