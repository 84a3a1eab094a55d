namespace Thornmere.Engine;

/// <summary>Text over everything else that needs no objects: whatever is written is shown for that one frame.</summary>
public static class DebugOverlay
{
    private static readonly TextStyle Style = new(FontFace.Body, FontSize: 20) { RichText = true };
    private static readonly TextInk Ink = new(Color.White, Color.Black, OutlineWidth: 2);
    private static readonly List<(string Text, Rect Area)> Labels = [];
    private static readonly TextLayout Arranged = new();
    private static readonly GraphicMesh Mesh = new();

    static DebugOverlay() => ProcessState.OnReset(Labels.Clear);

    /// <summary>Shows rich text in this frame. It is not wrapped, but shrinks to fit its area.</summary>
    /// <param name="area">In pixels from the top left of the screen; the whole screen when left out.</param>
    public static void Write(string text, Rect? area = null) =>
        Labels.Add((text, area ?? new Rect(Vector2.Zero, Screen.Size)));

    internal static void Draw(DrawList list)
    {
        list.Clip = Rect.Unit;
        foreach (var (text, area) in Labels)
        {
            Arranged.ArrangeToFit(text, Style, area.Size, smallestSize: 1);
            Mesh.Begin(pixelsPerUnit: 1);
            Ink.Write(Mesh, Arranged.Characters, Arranged, new Vector2(area.X, Screen.Height - area.Y));
            list.AddQuads(Mesh.Vertices, Matrix4x4.Identity, new Paint(Mesh.Texture, null, Color.White));
        }

        Labels.Clear();
    }
}
