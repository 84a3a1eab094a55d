using System.IO.Compression;
using System.Text;

namespace Thornmere.Packer;

/// <summary>
/// Adds the archives that a first start extracts into the data folder, and the lists that go with them.
/// </summary>
public sealed class Archiver : IImporter
{
    /// <summary>The progress bar moves once for each archive, so one large one would not do.</summary>
    private const int ArchiveBytes = 2 << 20;

    private const string ShippedPrefix = $"{PackageLayout.ContentFolder}/";

    public void Plan(ContentFolder content, PackagePlan plan) =>
        plan.AddLastStep(package => AddArchives(package, new Place(plan.Options.Content)));

    /// <summary>The files that belong in the data folder, for as long as the archives have not been added.</summary>
    internal static List<DataFile> ShippedFiles(PackageFiles package) =>
    [
        .. package.All
            .Where(file => IsExtracted(file.Key))
            .Select(file => new DataFile(file.Key[ShippedPrefix.Length..], file.Value)),
    ];

    private static void AddArchives(PackageFiles package, Place place)
    {
        var files = ShippedFiles(package);
        var fileList = DataFile.ListOf(files);

        // The file list comes last: a data folder that holds it counts as complete.
        var archives = Divide([.. files, fileList])
            .Select((part, index) => new DataFile($"data_{index + 1}.zip", Zip(part)))
            .ToList();
        var names = string.Concat(archives.Select(archive => $"{archive.Path}\n"));
        var archiveList = new DataFile(PackageLayout.ArchiveList, Encoding.UTF8.GetBytes(names));

        foreach (var (path, bytes) in archives.Append(fileList).Append(archiveList))
            package.Add(ShippedPrefix + path, bytes, place);
    }

    // A film is played straight from the package.
    private static bool IsExtracted(string path) =>
        path.StartsWith(ShippedPrefix, StringComparison.Ordinal) && Path.GetExtension(path) != ".mp4";

    private static List<List<DataFile>> Divide(List<DataFile> files)
    {
        List<List<DataFile>> parts = [[]];
        foreach (var file in files)
        {
            if (parts[^1].Sum(packed => packed.Bytes.Length) >= ArchiveBytes)
                parts.Add([]);

            parts[^1].Add(file);
        }

        return parts;
    }

    private static byte[] Zip(List<DataFile> files)
    {
        var zipped = new MemoryStream();
        using (var zip = new ZipArchive(zipped, ZipArchiveMode.Create, leaveOpen: true))
        {
            // Bundles are compressed already.
            foreach (var (path, bytes) in files)
                zip.AddUndated(path, bytes, CompressionLevel.NoCompression);
        }

        return zipped.ToArray();
    }
}
