namespace Thornmere.Engine;

/// <summary>A graphic that draws nothing and only catches the pointer.</summary>
public class PointerArea : Graphic
{
    protected override void BuildMesh(GraphicMesh mesh) { }
}
