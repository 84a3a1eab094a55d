namespace Thornmere.Packer;

/// <summary>A film as it is written: layers of art that pan, zoom and fade, and its music.</summary>
internal sealed class Storyboard
{
    public Storyboard(SourceMap source, ContentFolder content)
    {
        source.Allow("a film", "size", "seconds", "brightness", "layers", "music");
        Place = source.Place;
        var size = source["size"]?.AsNumbers(2) ?? [Screen.Width, Screen.Height];
        if (size.Any(side => side is < 2 or > 4096 || side % 2 != 0))
            throw source["size"]!.Place.Error("the sides of a film are even numbers of up to 4096 pixels");

        (Width, Height) = ((int)size[0], (int)size[1]);
        Seconds = source.Number("seconds", 5, 0.1f, 300);
        Brightness = Track(source["brightness"], 1);
        Layers = [.. source.Required("layers").AsList().Select(layer => ReadLayer(layer.AsMap(), content))];
        Music = source.Required("music");
    }

    public Place Place { get; }
    public int Width { get; }
    public int Height { get; }
    public float Seconds { get; }
    public Curve Brightness { get; }

    /// <summary>From the back to the front.</summary>
    public IReadOnlyList<FilmLayer> Layers { get; }

    /// <summary>Written like a sound.</summary>
    public SourceValue Music { get; }

    private static FilmLayer ReadLayer(SourceMap source, ContentFolder content)
    {
        source.Allow("a layer", "art", "focus", "x", "y", "zoom", "opacity");
        var name = source.Required("art");
        var path = $"art/{name.AsText()}.svg";
        var art = content.Files.FirstOrDefault(file => file.Path == path)
            ?? throw name.Place.Unknown($"there is no picture '{path}'", path, content.Files.Select(file => file.Path));

        return new FilmLayer(
            art,
            new Vector2(source["focus"]?.AsNumbers(2) ?? [0, 0]),
            Track(source["x"], 0),
            Track(source["y"], 0),
            Track(source["zoom"], 1),
            Track(source["opacity"], 1));
    }

    /// <summary>One number, or <c>{seconds: value, ...}</c> with gentle starts and stops between.</summary>
    private static Curve Track(SourceValue? source, float usual) => source is SourceMap keys
        ? new Curve([.. keys.Pairs
            .Select(key => new CurveKey(
                new SourceText(key.Place, key.Key).AsFloat(), key.Value.AsFloat(), Ease.InOutSine))
            .OrderBy(key => key.Time)])
        : new Curve(new CurveKey(0, source?.AsFloat() ?? usual));
}

/// <summary>One picture of a film. Lengths are pixels from the top left.</summary>
/// <param name="Focus">The point of the picture that stays put while it zooms.</param>
internal sealed record FilmLayer(SourceFile Art, Vector2 Focus, Curve X, Curve Y, Curve Zoom, Curve Opacity);
