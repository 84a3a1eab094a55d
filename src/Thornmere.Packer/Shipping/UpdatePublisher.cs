/*
 * Plans the update folder while the content is read, and fills it in last steps, once the package
 * has its files. Plan reads the settings, makes a Signer when there is a key, and plans up to two
 * versions. Each planned step collects the version's files and calls Publish, which adds them,
 * their file list and the JSON document that points to them. Signer reads the previous run's
 * document from the output folder, so that folder must still hold it when the steps run.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Thornmere.Host.Resources;

namespace Thornmere.Packer;

/// <summary>
/// Writes the folder that the update service serves, as updates/versions.yaml describes it. With a publisher's key,
/// each version document carries the signature of its version and file list, and the package the public key.
/// </summary>
public sealed class UpdatePublisher : IImporter
{
    private const string SourceFolder = "updates";
    private const string SettingsFile = $"{SourceFolder}/versions.yaml";

    public void Plan(ContentFolder content, PackagePlan plan)
    {
        var sources = content.Take(file => file.IsIn(SourceFolder)).ToList();
        // Without the settings file nothing is published, even if other files lie in the folder.
        if (sources.Find(file => file.Path == SettingsFile) is not { } file)
            return;

        var settings = file.Yaml.AsMap().Allow(SettingsFile, "current", "coming", "appUrl", "fbUrl");
        var signer = plan.Options.PublisherKey is { } privateKey ? new Signer(privateKey, plan.Options.Output) : null;
        if (signer is not null)
        {
            plan.AddLastStep(package => package.Add(
                PublisherKey.PublicFile, System.Text.Encoding.ASCII.GetBytes(signer.PublicKey + "\n"), settings.Place));
        }

        // Only the current version also carries the files of the data folder; the coming one holds
        // just what lies in its own folder.
        PlanVersion("current", "hotupdate.json", withShippedFiles: true);
        PlanVersion("coming", "predownload.json", withShippedFiles: false);

        void PlanVersion(string key, string document, bool withShippedFiles)
        {
            if (settings[key]?.AsText() is not { } version)
                return;
            if (!Version.TryParse(version, out var numbers) || numbers is { Build: < 0 } or { Revision: >= 0 })
                throw settings[key]!.Place.Error($"'{version}' is not a version such as 1.0.2");

            var prefix = $"{SourceFolder}/{key}/";
            // The query is lazy: drawing and conversion happen when the step below lists the
            // files. The prefix is cut off, so updates/current/ui/a.svg is published as ui/a.png.
            var own = sources.Where(source => source.Path.StartsWith(prefix, StringComparison.Ordinal))
                .Select(source => Convert(source, source.Path[prefix.Length..], plan.Cache));
            // ShippedFiles reads the package as it stands at that moment, so this step has to run
            // after the data files are added and before Archiver adds its archives.
            plan.AddLastStep(package =>
            {
                List<DataFile> files = [.. withShippedFiles ? Archiver.ShippedFiles(package) : [], .. own];
                Publish(package, settings, document, version, files, signer);
            });
        }
    }

    private static DataFile Convert(SourceFile source, string path, BuildCache cache) => source.Suffix == ".svg"
        ? new DataFile(Path.ChangeExtension(path, ".png"), new SvgSource(source).Draw(cache).ToPng(cache))
        : new DataFile(path, source.Bytes);

    private static void Publish(PackageFiles package, SourceMap settings, string document, string version,
        List<DataFile> files, Signer? signer)
    {
        // The list is made before it joins the files, so it names neither itself nor the version
        // document, and the size below leaves its bytes out as well.
        var list = DataFile.ListOf(files);
        foreach (var (path, bytes) in files.Append(list))
            package.Add($"{PackageLayout.UpdateFolder}/{version}/{path}", bytes, settings.Place);

        var fields = new
        {
            version,
            packageUrl = $"{version}/",
            size = files.Sum(file => file.Bytes.Length),
            appUrl = settings["appUrl"]?.AsText() ?? "",
            fbUrl = settings["fbUrl"]?.AsText() ?? "",
            signature = signer?.Sign(document, version, list.Bytes),
        };
        // The property names above become the JSON names as they are spelt. Without a signer the
        // signature is null and is left out of the document altogether.
        var json = JsonSerializer.SerializeToUtf8Bytes(
            fields, new JsonSerializerOptions { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull });
        package.Add($"{PackageLayout.UpdateFolder}/{document}", json, settings.Place);
    }

    /// <summary>Signs with the publisher's key, and keeps a signature that the last run made of the same version and
    /// list: a signature differs each time it is made, and a package made of the same sources is the same.</summary>
    private sealed class Signer(ECDsa key, string output)
    {
        public string PublicKey { get; } = UpdateSignature.WriteKey(key);

        /// <summary>
        /// The old signature is verified against the new version and list, so a change in either
        /// makes it fail and a fresh one is made.
        /// </summary>
        public string Sign(string document, string version, byte[] list) =>
            LastSignature(document) is { } last && UpdateSignature.Verifies(key, version, list, last)
                ? last
                : UpdateSignature.Sign(key, version, list);

        /// <summary>
        /// Null means that there is nothing to reuse: no earlier document, no signature in it, or
        /// one that cannot be read. A signature that is not a string ends here too, through
        /// InvalidOperationException.
        /// </summary>
        private string? LastSignature(string document)
        {
            try
            {
                var path = Path.Combine(output, PackageLayout.UpdateFolder, document);
                return File.Exists(path) ? (string?)JsonNode.Parse(File.ReadAllBytes(path))?["signature"] : null;
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException or IOException)
            {
                return null;
            }
        }
    }
}
