namespace Thornmere.Engine;

/// <summary>What a mesh is drawn with.</summary>
/// <param name="Texture">Null for the material's texture, or else white.</param>
/// <param name="Tint">Multiplies the vertex colours.</param>
/// <param name="Flash">Light added on top, as much of it as its alpha says.</param>
public readonly record struct Paint(Texture? Texture, Material? Material, Color Tint, Color Flash = default);
