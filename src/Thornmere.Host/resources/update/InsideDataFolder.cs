namespace Thornmere.Host.Resources;

/// <summary>
/// Whether the folders of listed files, once the links already in the data folder are followed, still lie inside
/// it. The answers are kept, as a list names the same folders again and again.
/// </summary>
internal sealed class InsideDataFolder
{
    private readonly string? _root = RealPath.Of(UtilLua.DataPath);
    private readonly Dictionary<string, bool> _known = [];

    /// <param name="local">A path that <see cref="SafePath.Inside"/> has given.</param>
    public bool Holds(string local)
    {
        var folder = Path.GetDirectoryName(local)!;
        if (!_known.TryGetValue(folder, out var inside))
            _known[folder] = inside = Leads(folder);

        return inside;
    }

    // A folder that does not exist yet is made inside the nearest one that does, so that one decides.
    private bool Leads(string folder)
    {
        var existing = folder;
        while (!Directory.Exists(existing) && Path.GetDirectoryName(existing) is { } parent)
            existing = parent;

        if (_root is null || RealPath.Of(existing) is not { } real)
            return _root is null;

        return real == _root || real.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
