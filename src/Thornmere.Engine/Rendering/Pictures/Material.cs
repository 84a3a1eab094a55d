namespace Thornmere.Engine;

public enum Blend
{
    Alpha,
    Additive,

    /// <summary>Overwrites what lies behind, alpha included.</summary>
    Replace,
}

/// <summary>How something is drawn. Materials without a shader share batches; each with one has its own.</summary>
public sealed class Material(Shader? shader = null) : Asset
{
    /// <summary>Null for the standard one: the texture times the vertex colour, plus the flash.</summary>
    public Shader? Shader { get; set; } = shader;

    public Blend Blend { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Drawn by whatever brings no texture of its own.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The shader's <c>float</c> uniforms by name.</summary>
    public Dictionary<string, float> Numbers { get; private init; } = [];

    /// <summary>The shader's <c>vec4</c> uniforms by name.</summary>
    public Dictionary<string, Vector4> Vectors { get; private init; } = [];

    /// <summary>The shader's further textures by name.</summary>
    public Dictionary<string, Texture> Textures { get; private init; } = [];

    public Material Copy() => new(Shader)
    {
        Name = Name,
        Blend = Blend,
        Color = Color,
        Texture = Texture,
        Numbers = new(Numbers),
        Vectors = new(Vectors),
        Textures = new(Textures),
    };
}
