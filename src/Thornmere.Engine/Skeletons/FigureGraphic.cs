namespace Thornmere.Engine;

/// <summary>Shows the figure of this object's skeleton in a canvas, at its drawn size, feet on the pivot.</summary>
public sealed class FigureGraphic : Graphic
{
    public FigureGraphic() => Hittable = false;

    public Skeleton? Skeleton => Get<Skeleton>();

    protected override void BuildMesh(GraphicMesh mesh)
    {
        if (Skeleton is not { Figure: { } figure } skeleton)
            return;

        mesh.Texture = figure.Atlas;
        Span<Vertex> quad = stackalloc Vertex[4];
        for (var part = 0; part < figure.Plan.Parts.Length; part++)
        {
            if (skeleton.WriteQuad(part, quad))
                quad.CopyTo(mesh.AddQuad(default, default, default));
        }
    }

    private protected override bool HasOutgrown(GraphicMesh mesh) => true;
}
