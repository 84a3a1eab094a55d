namespace Thornmere.Engine;

/// <summary>Something drawn in the world with a material and colours of its own.</summary>
public abstract class Renderer : Drawable
{
    /// <summary>Null for plain alpha blending.</summary>
    [Stored]
    public Material? Material { get; set; }

    /// <summary>Multiplies all that this renderer draws, without touching the shared material.</summary>
    [Stored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Light added to all that this renderer draws, as for a hit.</summary>
    [Stored]
    public Color Flash { get; set; }

    protected Paint PaintWith(Texture? texture) => new(texture, Material, Tint, Flash);
}
