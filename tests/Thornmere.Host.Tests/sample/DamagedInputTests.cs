/*
 * Feeds mutated tables, assets and preferences to the code that reads them, and checks that each
 * is read, reported in the log or set aside. Mutations.Of makes the damaged variants from a sound
 * input, and a TestWorld collects the log lines that the checks search. Where state outlives a
 * variant, the test puts the sound text back, closes the bundle or writes the file anew before it
 * goes on.
 */
using System.IO.Compression;

namespace Thornmere.Host.Tests.Sample;

/// <summary>The sample game's own files, mutated. Whatever is thrown or reported as a fault fails the test.</summary>
public sealed class DamagedInputTests
{
    /// <summary>
    /// What a bundle file begins with: a prefix of zero bytes, then the letters that open a zip
    /// archive.
    /// </summary>
    private static readonly byte[] BundleStart = [.. new byte[PackageLayout.BundlePrefix], .. "PK"u8];

    [Fact]
    public void A_damaged_table_loads_and_the_true_text_replaces_it()
    {
        using var world = new TestWorld(TestPackage.Sample);
        var tables = ConfigMap.Instance;
        var bundle = world.OpenBundle(ConfigMap.BundleName);
        foreach (var (file, table) in tables.configList)
        {
            var whole = bundle.Load<TextAsset>(Path.GetFileNameWithoutExtension(file))!.Text;
            foreach (var text in Mutations.Of(whole, count: 150))
            {
                table.Initialize(text);
                // Looking rows up after each load also catches damage that loads quietly and does
                // harm only when it is read.
                LookUpGrowth(tables);
            }

            // The sound text goes back before the next table's turn, so one table at a time is
            // damaged and the level looked up at the end is there.
            table.Initialize(whole);
        }

        Assert.Contains(world.Logged, line => line.StartsWith("camp.conf: "));
        Assert.NotNull(tables.levelConfigMap.GetLevelConfig(30000001));
    }

    /// <summary>
    /// The first key is half of a surrogate pair, which is no character by itself. The second row
    /// is well-formed JSON, but its growth names the ids 77 and -1.
    /// </summary>
    [Theory]
    [InlineData("""{"\ud800": {"id": []}}""", "camp")]
    [InlineData("{\n\"21700001\":{\"Growth\":[[77,5],[-1,5]]}\n}", "qualityup")]
    public void A_row_that_makes_no_sense_is_reported_and_left_out(string text, string table)
    {
        using var world = new TestWorld();

        TestTables.Named(table).Initialize(text);

        Assert.All(ConfigMap.Instance.heroQualityUpMap.GetAttrUp(0, quality: 1), value => Assert.Equal(0, value));
        // A line about a missing record does not count, since a failed lookup is no proof that the
        // row itself was reported.
        Assert.Contains(world.Logged, line => line.StartsWith($"{table}.conf: ") && !line.Contains("no record"));
    }

    [Fact]
    public void A_damaged_asset_in_a_sound_bundle_file_is_read_or_reported()
    {
        using var world = new TestWorld(TestPackage.Sample);
        // Assets are sorted by total size before one of each kind is kept, so the smallest
        // survives. The kind is the part of the first entry's name before the slash.
        var smallestOfEachKind = Directory.GetFiles(Path.Combine(TestPackage.Sample, PackageLayout.ContentFolder))
            .Select(File.ReadAllBytes).Where(file => file.AsSpan().StartsWith(BundleStart)).SelectMany(AssetsIn)
            .OrderBy(entries => entries.Sum(entry => entry.Value.Length))
            .DistinctBy(entries => entries.Keys.First().Split('/')[0]).ToList();
        // With an empty list the loops below would run no check and the test would pass.
        Assert.True(smallestOfEachKind.Count > 3);

        foreach (var entries in smallestOfEachKind)
        {
            foreach (var (name, whole) in entries)
            {
                foreach (var bytes in Mutations.Of(whole, count: 60))
                {
                    // One entry of a copy is replaced and the archive is built anew around it, so
                    // the container stays sound and entries is unchanged for the next mutation.
                    var damaged = new BundleData("damaged", new Dictionary<string, byte[]>(entries) { [name] = bytes });
                    var bundle = Bundle.FromMemory(damaged.ToFile()[PackageLayout.BundlePrefix..])!;
                    // Counted before the load, so that lines logged for earlier mutations cannot
                    // pass for a report of this one.
                    var lines = world.Logged.Count;
                    Assert.True(bundle.Load(bundle.AssetNames.Single()) is not null || world.Logged.Count > lines);
                    bundle.CloseAndDestroyAssets();
                }
            }
        }
    }

    [Fact]
    public void Damaged_preferences_are_read_or_set_aside_and_can_be_saved_again()
    {
        using var saved = new TempFolder();
        var whole = """{"rate": {"int": 60}, "volume": {"float": 0.5}, "name": {"text": "briar 1"}}"""u8.ToArray();
        foreach (var bytes in Mutations.Of(whole, count: 200))
        {
            saved.Write("preferences.json", bytes);
            using (new TestWorld(persistentFolder: saved.Path))
            {
                // The answer is of no interest; the call has the file read before the check of
                // what became of it.
                Preferences.Has("rate");
                // If the file was set aside, its copy must hold the very bytes that were written,
                // so nothing of the player's is lost.
                if (!File.Exists(saved["preferences.json"]))
                    Assert.Equal(bytes, File.ReadAllBytes(saved["preferences.json.damaged"]));

                Preferences.StoreInt("new", 5);
            }

            // A second world on the same folder can know the number only from the disk, which
            // proves that the save went through.
            using (new TestWorld(persistentFolder: saved.Path))
                Assert.Equal(5, Preferences.Int("new"));
        }
    }

    /// <summary>For each asset of a bundle file, its entry and those of its attachments.</summary>
    private static List<Dictionary<string, byte[]>> AssetsIn(byte[] file)
    {
        using var zip = new ZipArchive(new MemoryStream(file[PackageLayout.BundlePrefix..]));
        // Attachments carry their asset's name and a suffix after #, so "kind/a" and "kind/a#b"
        // end up in one dictionary.
        return
        [
            .. zip.Entries.GroupBy(entry => entry.FullName.Split('#')[0]).Select(asset => asset.ToDictionary(
                entry => entry.FullName, entry => new BinaryReader(entry.Open()).ReadBytes((int)entry.Length))),
        ];
    }

    private static void LookUpGrowth(ConfigMap tables)
    {
        for (var step = 1; step <= 5; step++)
        {
            tables.heroAttrConfigMap.GetHeroAttr(step);
            tables.heroQualityUpMap.GetAttrUp(0, step);
        }
    }
}
