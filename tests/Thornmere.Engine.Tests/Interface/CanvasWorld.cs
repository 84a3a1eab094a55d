namespace Thornmere.Engine.Tests;

/// <summary>A world with one overlay canvas, on which positions are screen pixels.</summary>
internal sealed class CanvasWorld : TestWorld
{
    public CanvasWorld() => Canvas = SceneObject.WithRect("Canvas").Add<Canvas>();

    public Canvas Canvas { get; }

    /// <summary>The texture of each draw call of the last frame.</summary>
    public Texture[] Textures => [.. Drawn.Batches.ToArray().Select(batch => batch.State.Texture)];

    /// <summary>The box around each quad of the last frame, in drawing order.</summary>
    public Rect[] Quads => Drawn.Vertices.ToArray().Chunk(4)
        .Select(quad => Rect.Between(quad[0].Position.XY(), quad[2].Position.XY()))
        .ToArray();

    public static Sprite NewSprite() => new(new Texture(40, 20));

    /// <summary>A rectangle measured from its parent's bottom left.</summary>
    public RectNode Box(float x, float y, float width, float height, Component? parent = null)
    {
        var node = (RectNode)SceneObject.WithRect("Box", (parent ?? Canvas).Node).Node;
        node.AnchorMin = node.AnchorMax = node.Pivot = Vector2.Zero;
        (node.AnchoredPosition, node.Size) = (new Vector2(x, y), new Vector2(width, height));
        return node;
    }

    public T Add<T>(float x, float y, float width, float height, Component? parent = null) where T : Component, new() =>
        Box(x, y, width, height, parent).Object.Add<T>();

    public List<Graphic> GraphicsAt(float x, float y)
    {
        var hits = new List<Graphic>();
        Canvas.GraphicsAt(new Vector2(x, y), hits);
        return hits;
    }
}
