namespace Thornmere.Packer;

/// <summary>Mistakes in the content, one a line, each beginning with its file and line.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    internal ContentException(Place place, string what)
        : base($"{place}: {what}") => (Place, What) = (place, what);

    /// <summary>Where the one mistake is; null for a message that gathers several.</summary>
    public Place? Place { get; }

    public string What { get; } = "";

    /// <summary>The same mistake, said of a field: "level: expected a whole number, not '3.5'".</summary>
    public ContentException Of(string field) => Place is { } place ? new(place, $"{field}: {What}") : this;
}
