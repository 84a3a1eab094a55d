namespace Thornmere.Packer;

/// <summary>A line of a source file, as an error message names it.</summary>
public readonly record struct Place(string File, int Line = 1)
{
    /// <summary>An error at this place, to throw.</summary>
    public ContentException Error(string message) => new(this, message);

    /// <summary>An error about a name that does not exist, with the nearest one that does.</summary>
    public ContentException Unknown(string message, string name, IEnumerable<string> known) =>
        Error(Spelling.Nearest(name, known) is { } nearest ? $"{message} (did you mean '{nearest}'?)" : message);

    public override string ToString() => $"{File}:{Line}";
}
