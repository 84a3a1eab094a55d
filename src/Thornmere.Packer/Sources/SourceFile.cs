using System.Text;

namespace Thornmere.Packer;

/// <summary>One file of the content folder.</summary>
public sealed class SourceFile
{
    private const string BuiltInFolder = "builtin/";
    private const string BundleFolderSuffix = ".bundle";

    private readonly Lazy<byte[]> _bytes;
    private readonly Lazy<SourceValue> _yaml;

    internal SourceFile(string root, string fullPath)
    {
        FullPath = fullPath;
        Path = System.IO.Path.GetRelativePath(root, fullPath).Replace('\\', '/');
        Place = new Place($"{System.IO.Path.GetFileName(root)}/{Path}");
        _bytes = new(() => File.ReadAllBytes(fullPath));
        _yaml = new(() => YamlReader.Read(Place.File, Text));
    }

    public string FullPath { get; }

    /// <summary>The path inside the content folder, such as "sounds/hit.sound.yaml".</summary>
    public string Path { get; }

    /// <summary>The first line of the file.</summary>
    public Place Place { get; }

    /// <summary>"sounds" for "sounds/hit.sound.yaml".</summary>
    public string Folder => Path[..Math.Max(0, Path.LastIndexOf('/'))];

    /// <summary>"hit" for "sounds/hit.sound.yaml".</summary>
    public string Name => FileName.Split('.')[0];

    /// <summary>".sound.yaml" for "sounds/hit.sound.yaml".</summary>
    public string Suffix => FileName[Name.Length..];

    public byte[] Bytes => _bytes.Value;

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public SourceValue Yaml => _yaml.Value;

    /// <summary>Where the file's asset goes: a bundle of its own, unless its folder says otherwise.</summary>
    public AssetAddress Address
    {
        get
        {
            if (Path.StartsWith(BuiltInFolder, StringComparison.Ordinal))
                return new(BuiltIn.BundleName, Path[BuiltInFolder.Length..^Suffix.Length]);

            var shared = Folder.Split('/').LastOrDefault(f => f.EndsWith(BundleFolderSuffix, StringComparison.Ordinal));
            return new(shared?[..^BundleFolderSuffix.Length] ?? Name, Name);
        }
    }

    private string FileName => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>Whether the file lies in the folder or anywhere below it.</summary>
    public bool IsIn(string folder) => Path.StartsWith(folder + "/", StringComparison.Ordinal);
}
