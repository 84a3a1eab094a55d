namespace Thornmere.Packer;

/// <summary>The source files of a package. Each is taken by the first importer that wants it.</summary>
public sealed class ContentFolder
{
    private readonly List<SourceFile> _left;

    internal ContentFolder(string root)
    {
        root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        if (!Directory.Exists(root))
            throw new ContentException($"{root}: there is no such content folder");

        Files = [.. Directory.EnumerateFiles(root, "*", new EnumerationOptions { RecurseSubdirectories = true })
            .Select(path => new SourceFile(root, path))
            .OrderBy(file => file.Path, StringComparer.Ordinal)];
        _left = [.. Files.Where(file => file.Suffix != ".md")];
    }

    /// <summary>Every file, taken or not, ordered by path.</summary>
    public IReadOnlyList<SourceFile> Files { get; }

    internal IReadOnlyList<SourceFile> Left => _left;

    /// <summary>Takes the files with a suffix such as ".sound.yaml".</summary>
    public IReadOnlyList<SourceFile> Take(string suffix) => Take(file => file.Suffix == suffix);

    public IReadOnlyList<SourceFile> Take(Predicate<SourceFile> wanted)
    {
        var taken = _left.FindAll(wanted);
        _left.RemoveAll(wanted);
        return taken;
    }
}
