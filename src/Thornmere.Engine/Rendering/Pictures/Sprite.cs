namespace Thornmere.Engine;

/// <summary>A rectangle of a texture, usually of an atlas.</summary>
/// <param name="region">In the texture's pixels, from its top left.</param>
public sealed class Sprite(Texture texture, Rect region) : Asset
{
    /// <summary>How many interface units of a sprite make one unit of the world.</summary>
    public const float UnitsPerWorldUnit = 100;

    public Sprite(Texture texture) : this(texture, new Rect(0, 0, texture.Width, texture.Height)) { }

    public Texture Texture { get; } = texture;

    public Rect Region { get; } = region;

    /// <summary>The natural size in interface units; art may be stored finer or coarser than that.</summary>
    public Vector2 Size { get; init; } = region.Size;

    /// <summary>The point that lies on a renderer's node, as shares from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>The part that a nine-sliced image does not stretch, in interface units.</summary>
    public Edges Border { get; init; }

    /// <summary>The triangles that a renderer draws: the whole rectangle, unless they are overridden.</summary>
    public SpriteGeometry Geometry => GeometryOverride ?? SpriteGeometry.Whole;

    public SpriteGeometry? GeometryOverride { get; set; }

    /// <summary>The region in texture coordinates, from its top left.</summary>
    public Rect Uv
    {
        get
        {
            var whole = new Vector2(Texture.Width, Texture.Height);
            return new Rect(Region.Min / whole, Region.Size / whole);
        }
    }
}
