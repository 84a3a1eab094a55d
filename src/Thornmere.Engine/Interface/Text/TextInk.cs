namespace Thornmere.Engine;

/// <summary>The colours and effects that an arranged text is written into a mesh with.</summary>
internal readonly record struct TextInk(
    Color Color, Color OutlineColor, float OutlineWidth, Color ShadowColor = default, Vector2 ShadowOffset = default)
{
    // Letters are drawn at thirds of a pixel, so that their spacing is even although each is pixel-sharp.
    private const int Shifts = 3;

    /// <summary>Fills an empty mesh with the shadows, then the outlines, then the glyphs themselves.</summary>
    /// <param name="topLeft">Where the layout's box begins in the mesh's space.</param>
    public void Write(GraphicMesh mesh, ReadOnlySpan<PlacedCharacter> characters, TextLayout layout, Vector2 topLeft)
    {
        var mayRetry = true;
        while (true)
        {
            (mesh.Texture, mesh.PixelOrigin) = (GlyphAtlas.Current.Texture, topLeft);
            if (ShadowColor.A > 0)
                WriteLayer(mesh, characters, layout, topLeft + ShadowOffset, OutlineWidth, ShadowColor);
            if (OutlineWidth > 0)
                WriteLayer(mesh, characters, layout, topLeft, OutlineWidth, OutlineColor);
            WriteLayer(mesh, characters, layout, topLeft, outline: 0, effectColor: null);
            if (!GlyphAtlas.Current.IsFull || !mayRetry)
                return;

            mayRetry = GlyphAtlas.Renew();
            mesh.Clear();
        }
    }

    private void WriteLayer(
        GraphicMesh mesh, ReadOnlySpan<PlacedCharacter> characters, TextLayout layout, Vector2 topLeft, float outline,
        Color? effectColor)
    {
        var scale = mesh.PixelsPerUnit;
        foreach (ref readonly var character in characters)
        {
            if (character.IsBlank)
                continue;

            // An ideograph's strokes are too close together to be smeared across pixels.
            var shifts = LineBreaks.IsWide(character.Code) ? 1 : Shifts;
            var steps = MathF.Round(character.X * scale * shifts);
            var baseline = layout.Lines[character.Line].Baseline;
            var pen = new Vector2(MathF.Floor(steps / shifts), -MathF.Round(baseline * scale));
            var shift = (steps - pen.X * shifts) / shifts;
            var glyph = GlyphAtlas.Current.Get(
                new GlyphKey(character.Font, character.Code, character.FontSize * scale, shift, outline * scale));

            var own = character.Color ?? Color;
            var area = new Rect(topLeft + (pen + glyph.Area.Min) / scale, glyph.Area.Size / scale);
            mesh.AddQuad(area, glyph.Uv, effectColor * Color.White.WithAlpha(own.A) ?? own);
        }
    }
}
