using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>Shows words in a rectangle. Unlike other graphics it is not hittable unless made so.</summary>
public partial class Text : Graphic, ISizeSource
{
    private Color _meshColor;

    public Text() => Hittable = false;

    /// <summary>What it says.</summary>
    [Stored]
    public string Value { get; set => Resize(ref field, value ?? ""); } = "";

    [Stored]
    public FontFace Face { get; set => Resize(ref field, value); }

    [Stored]
    public int FontSize { get; set => Resize(ref field, value); } = 28;

    [Stored]
    public bool Bold { get; set => Resize(ref field, value); }

    [Stored]
    public Alignment Alignment { get; set => Resize(ref field, value); }

    /// <summary>Whether the tags b, size and color are obeyed instead of shown.</summary>
    [Stored]
    public bool RichText { get; set => Resize(ref field, value); } = true;

    /// <summary>Whether lines break at the rectangle's side instead of running past it.</summary>
    [Stored]
    public bool Wrap { get; set => Resize(ref field, value); } = true;

    /// <summary>Whether lines below the rectangle are left out. The first line is always shown.</summary>
    [Stored]
    public bool Truncate { get; set => Resize(ref field, value); }

    /// <summary>Whether the font shrinks, down to <see cref="MinFontSize"/>, until the text fits.</summary>
    [Stored]
    public bool BestFit { get; set => Resize(ref field, value); }

    [Stored]
    public int MinFontSize { get; set => Resize(ref field, value); } = 12;

    /// <summary>The distance between lines, in line heights.</summary>
    [Stored]
    public float LineSpacing { get; set => Resize(ref field, value); } = 1;

    /// <summary>0 for no outline.</summary>
    [Stored]
    public float OutlineWidth { get; set => Reshape(ref field, value); }

    [Stored]
    public Color OutlineColor { get; set => Reshape(ref field, value); } = Color.Black;

    /// <summary>Switches the outline off and on again without losing its width.</summary>
    [Stored]
    public bool ShowOutline { get; set => Reshape(ref field, value); } = true;

    /// <summary>Transparent for no shadow.</summary>
    [Stored]
    public Color ShadowColor { get; set => Reshape(ref field, value); }

    [Stored]
    public Vector2 ShadowOffset { get; set => Reshape(ref field, value); } = new(0, -2);

    public Font Font => Font.Of(Face, Bold);

    // Markup and effects have colours of their own, so only the alpha can be left out of the mesh.
    internal override Color MeshColor => Color.White.WithAlpha(Color.A);

    /// <summary>Whether a character is drawn. A subclass may leave some out and add pictures in their place.</summary>
    protected virtual bool ShowsGlyph(in PlacedCharacter character) => true;

    protected override void BuildMesh(GraphicMesh mesh)
    {
        using var shown = ScratchList<PlacedCharacter>.Rent();
        foreach (ref readonly var character in Arranged.Characters)
        {
            if (ShowsGlyph(character))
                shown.Items.Add(character);
        }

        _meshColor = Color.WithAlpha(1);
        var ink = new TextInk(_meshColor, OutlineColor, ShowOutline ? OutlineWidth : 0, ShadowColor, ShadowOffset);
        ink.Write(mesh, CollectionsMarshal.AsSpan(shown.Items), Arranged, TopLeft);
    }

    private protected override bool HasOutgrown(GraphicMesh mesh) =>
        !mesh.IsEmpty && (mesh.Texture != GlyphAtlas.Current.Texture || _meshColor != Color.WithAlpha(1));
}
