namespace Thornmere.Engine;

/// <summary>Shows a whole texture, such as a downloaded picture or what a camera draws.</summary>
public class RawImage : Graphic
{
    [Stored]
    public Texture? Texture { get; set => Reshape(ref field, value); }

    /// <summary>The part that is shown, as shares from the texture's top left.</summary>
    [Stored]
    public Rect Uv { get; set => Reshape(ref field, value); } = Rect.Unit;

    /// <summary>Gives the rectangle one unit for each pixel shown.</summary>
    public void SetNativeSize()
    {
        if (Texture is not null)
            RectNode.Size = new Vector2(Texture.Width, Texture.Height) * Uv.Size;
    }

    protected override void BuildMesh(GraphicMesh mesh)
    {
        mesh.Texture = Texture;
        mesh.AddQuad(RectNode.Rect, Uv, PackedColor.White);
    }
}
