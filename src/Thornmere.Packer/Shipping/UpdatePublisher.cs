using System.Text.Json;

namespace Thornmere.Packer;

/// <summary>Writes the folder that the update service serves, as updates/versions.yaml describes it.</summary>
public sealed class UpdatePublisher : IImporter
{
    private const string SourceFolder = "updates";
    private const string SettingsFile = $"{SourceFolder}/versions.yaml";

    public void Plan(ContentFolder content, PackagePlan plan)
    {
        var sources = content.Take(file => file.IsIn(SourceFolder)).ToList();
        if (sources.Find(file => file.Path == SettingsFile) is not { } file)
            return;

        var settings = file.Yaml.AsMap().Allow(SettingsFile, "current", "coming", "appUrl", "fbUrl");
        PlanVersion("current", "hotupdate.json", withShippedFiles: true);
        PlanVersion("coming", "predownload.json", withShippedFiles: false);

        void PlanVersion(string key, string document, bool withShippedFiles)
        {
            if (settings[key]?.AsText() is not { } version)
                return;
            if (!Version.TryParse(version, out var numbers) || numbers is { Build: < 0 } or { Revision: >= 0 })
                throw settings[key]!.Place.Error($"'{version}' is not a version such as 1.0.2");

            var prefix = $"{SourceFolder}/{key}/";
            var own = sources.Where(source => source.Path.StartsWith(prefix, StringComparison.Ordinal))
                .Select(source => Convert(source, source.Path[prefix.Length..], plan.Cache));
            plan.AddLastStep(package =>
            {
                List<DataFile> files = [.. withShippedFiles ? Archiver.ShippedFiles(package) : [], .. own];
                Publish(package, settings, document, version, files);
            });
        }
    }

    private static DataFile Convert(SourceFile source, string path, BuildCache cache) => source.Suffix == ".svg"
        ? new DataFile(Path.ChangeExtension(path, ".png"), new SvgSource(source).Draw(cache).ToPng(cache))
        : new DataFile(path, source.Bytes);

    private static void Publish(
        PackageFiles package, SourceMap settings, string document, string version, List<DataFile> files)
    {
        foreach (var (path, bytes) in files.Append(DataFile.ListOf(files)))
            package.Add($"{PackageLayout.UpdateFolder}/{version}/{path}", bytes, settings.Place);

        var fields = new
        {
            version,
            packageUrl = $"{version}/",
            size = files.Sum(file => file.Bytes.Length),
            appUrl = settings["appUrl"]?.AsText() ?? "",
            fbUrl = settings["fbUrl"]?.AsText() ?? "",
        };
        var json = JsonSerializer.SerializeToUtf8Bytes(fields);
        package.Add($"{PackageLayout.UpdateFolder}/{document}", json, settings.Place);
    }
}
