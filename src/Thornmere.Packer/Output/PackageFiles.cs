namespace Thornmere.Packer;

/// <summary>The files of a package before they are written, by their paths inside it.</summary>
public sealed class PackageFiles
{
    private readonly SortedDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly Lock _lock = new();

    /// <summary>Ordered by path.</summary>
    public IReadOnlyDictionary<string, byte[]> All => _files;

    public void Add(string path, byte[] bytes, Place place)
    {
        if (!IsInside(path))
            throw place.Error($"'{path}' is not a path inside the package");

        lock (_lock)
        {
            if (!_files.TryAdd(path, bytes))
                throw place.Error($"the package already has a file '{path}'");
        }
    }

    internal static bool IsInside(string path) =>
        !Path.IsPathRooted(path) && path.Split('/', '\\').All(step => step is not ("" or "." or ".."));
}
