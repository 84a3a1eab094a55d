namespace Thornmere.Host.Resources;

/// <summary>One entry of a preload list.</summary>
public sealed record PreLoadRes
{
    /// <summary>The part before the first ".", which is the resource's key in its pool.</summary>
    public string name = "";

    /// <summary>The kind of resource, such as "ui" or "audio", taken from the name's suffix.</summary>
    public string Suffix = "";

    public string fullName = "";

    /// <summary>An entry for each name that has a ".".</summary>
    internal static List<PreLoadRes> Parse(IEnumerable<string> names) =>
    [
        .. from fullName in names
           let pieces = fullName.Split('.')
           where pieces.Length > 1
           select new PreLoadRes { name = pieces[0], Suffix = pieces[1], fullName = fullName },
    ];
}
