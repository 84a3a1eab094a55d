namespace Thornmere.Packer.Tests;

public sealed class RepackTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public RepackTests()
    {
        _folder.Write("content/art/ui/gem.svg", Sources.Svg(8, 8, "red"));
        _folder.Write("content/art/ui/coin.svg", Sources.Svg(8, 8, "gold"));
        _folder.Write("content/hero.yaml", "SpriteRenderer: {sprite: gem}");
        _folder.Write("content/words.txt", "one");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Only_what_changed_is_written_again()
    {
        Pack();
        Assert.Empty(Pack().Written);

        _folder.Write("content/art/ui/gem.svg", Sources.Svg(8, 8, "blue"));
        Assert.Equal(["data_1.zip", "files.txt", "sa_ui"], Pack().Written.Select(Path.GetFileName));

        File.Delete(_folder["package/StreamingAssets/hero"]);
        Assert.Equal(["StreamingAssets/hero"], Pack().Written);
    }

    [Fact]
    public void A_removed_source_takes_its_bundle_along_and_nothing_else()
    {
        Pack();
        var foreign = _folder.Write("package/StreamingAssets/version.txt", "1.0.0");
        File.Move(_folder["content/words.txt"], _folder["content/words.unknown"]);

        Assert.Equal(["content/words.unknown"], Pack().Ignored);
        Assert.False(File.Exists(_folder["package/StreamingAssets/words"]));
        Assert.True(File.Exists(foreign));
    }

    [Fact]
    public void The_same_sources_give_the_same_bytes_and_broken_ones_change_nothing()
    {
        var files = Pack().Written;
        Pack("again");
        _folder.Write("content/words.txt", "two");
        _folder.Write("content/hero.yaml", "Nothing:");
        Assert.Throws<ContentException>(() => Pack());

        Assert.Equal(8, files.Count);
        Assert.All(files, file =>
            Assert.Equal(File.ReadAllBytes(_folder[$"package/{file}"]), File.ReadAllBytes(_folder[$"again/{file}"])));
    }

    [Fact]
    public void Slow_work_is_done_once_for_each_input()
    {
        var importer = new CountingImporter();
        foreach (var (file, text) in new[] { ("a.slow", "1"), ("words.txt", "two"), ("a.slow", "2") })
        {
            _folder.Write($"content/{file}", text);
            var options = new PackOptions(_folder["content"], _folder["package"]);
            options.Importers.Add(importer);
            ContentPacker.Pack(options);
        }

        Assert.Equal(2, importer.Runs);
        Assert.Equal("2", File.ReadAllText(_folder["package/a"]));
    }

    private PackResult Pack(string output = "package") => ContentPacker.Pack(new(_folder["content"], _folder[output]));

    private sealed class CountingImporter : IImporter
    {
        public int Runs { get; private set; }

        public void Plan(ContentFolder content, PackagePlan plan)
        {
            foreach (var file in content.Take(".slow"))
                plan.AddFile(file.Name, file.Place, build => build.Cache.Get("slow", [file], () => Run(file)));
        }

        private byte[] Run(SourceFile file)
        {
            Runs++;
            return file.Bytes;
        }
    }
}
