using System.Runtime.CompilerServices;

namespace Thornmere.Engine.Tests;

public sealed class BundleTests : IDisposable
{
    private const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><circle r="4"/></svg>""";

    private readonly TestWorld _world = new(TestPackage.Of(
        ("package.yaml", "{scenes: [first, second], layers: {Land: 8}}"),
        ("scenes/first.yaml", "/stays:\n/goes:"),
        ("scenes/second.yaml", "/moon: {SpriteRenderer: {sprite: dot}}"),
        ("builtin/UI/Material/grey.material.yaml", "color: 808080"),
        ("art/ui/dot.svg", Dot),
        ("tables.bundle/hero.txt", "heroes"),
        ("tables.bundle/item.txt", "items"),
        ("wave.glsl", "void main() {}"),
        ("glow.material.yaml", "shader: wave"),
        ("hero.yaml", """
            SpriteRenderer: {sprite: dot, material: glow}
            /aura: {SpriteRenderer: {material: UI/Material/grey}}
            """)));

    private string TablesPath => Path.Combine(_world.Machine.PackageFolder, "StreamingAssets", "tables");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_bundle_opens_at_once_from_memory_and_in_the_next_frame()
    {
        var (later, missing) = (Bundle.OpenAsync(TablesPath, 23), Bundle.OpenAsync(TablesPath + "s", 23));
        Assert.False(later.IsDone);
        _world.Step();

        Assert.True(missing is { IsDone: true, Result: null });
        var fromMemory = Bundle.FromMemory(File.ReadAllBytes(TablesPath)[23..]);
        Assert.All([Bundle.Open(TablesPath, 23), fromMemory, later.Result], bundle =>
        {
            Assert.Equal("heroes", bundle!.Load<TextAsset>("hero")!.Text);
            Assert.Same(bundle.Load("hero"), bundle.Load<TextAsset>("hero"));
            Assert.Null(bundle.Load<Texture>("hero"));
            Assert.Null(bundle.Load("monster"));
        });
    }

    [Fact]
    public void A_bundle_opened_in_the_next_frame_brings_its_pictures_decoded()
    {
        var opened = _world.OpenBundle("sa_ui");
        var pixels = PageOf(opened).Pixels;
        opened.CloseAndDestroyAssets();

        var later = Bundle.OpenAsync(Path.Combine(_world.Machine.PackageFolder, "StreamingAssets", "sa_ui"), 23);
        _world.Step();
        var withPictures = Assets.PackageBytes();
        var page = PageOf(later.Result!);

        Assert.Equal(pixels, page.Pixels);
        Assert.Equal(withPictures, Assets.PackageBytes());
        later.Result!.Close();
        Assert.Same(page, PageOf(later.Result));
        Assert.Equal(page.Pixels.Length, Assets.PackageBytes());
    }

    [Fact]
    public void Pictures_decoded_on_opening_that_no_load_took_are_decoded_again_once_forgotten()
    {
        var later = Bundle.OpenAsync(Path.Combine(_world.Machine.PackageFolder, "StreamingAssets", "sa_ui"), 23);
        _world.Step();
        var withPictures = Assets.PackageBytes();
        Assets.ForgetUntakenPictures();

        Assert.InRange(Assets.PackageBytes(), 1, withPictures - 1);
        Assert.Equal(PageOf(_world.OpenBundle("sa_ui")).Pixels, PageOf(later.Result!).Pixels);
    }

    [Fact]
    public void A_damaged_file_gives_no_bundle_or_the_true_contents()
    {
        var whole = File.ReadAllBytes(TablesPath)[23..];
        Assert.Null(Bundle.Open(_world.Folder.Write("short", [1, 2]), 23));
        for (var i = 0; i < whole.Length; i++)
        {
            Assert.Null(Bundle.FromMemory(whole[..i]));

            // Some of a zip's bytes, such as its dates, do not matter.
            if (Bundle.FromMemory([.. whole[..i], (byte)~whole[i], .. whole[(i + 1)..]]) is { } bundle)
                Assert.Equal(["heroes", "items"], bundle.AssetNames.Select(name => bundle.Load<TextAsset>(name)!.Text));
        }
    }

    [Fact]
    public void An_asset_that_this_program_cannot_read_is_logged_and_empty()
    {
        var entries = new Dictionary<string, byte[]> { ["template/odd"] = "[{}]"u8.ToArray() };

        Assert.Null(Bundle.FromMemory(new BundleData("odd", entries).ToFile()[23..])!.Load("odd"));
        Assert.StartsWith("The template 'odd/odd' cannot be read", Assert.Single(_world.Logged));
    }

    [Fact]
    public void Closing_keeps_the_loaded_assets_for_other_bundles_and_destroying_does_not()
    {
        var (_, _, materials) = (_world.OpenBundle("sa_ui"), _world.OpenBundle("wave"), _world.OpenBundle("glow"));
        var glow = materials.Load("glow")!;
        materials.Close();

        Assert.Null(materials.Load("glow"));
        Assert.Same(glow, _world.OpenBundle("hero").Load<SceneObject>("hero")!.Get<SpriteRenderer>()!.Material);

        materials.CloseAndDestroyAssets();
        Assert.False(glow.IsAlive);
    }

    [Fact]
    public void The_manifest_lists_indirect_dependencies_and_never_the_built_in_bundle()
    {
        var bundle = _world.OpenBundle("StreamingAssets");
        var manifest = bundle.Load<BundleManifest>("AssetBundleManifest")!;
        bundle.Close();

        Assert.Equal(["glow", "sa_ui", "wave"], manifest.DependenciesOf("hero"));
        Assert.Empty(manifest.DependenciesOf("unknown"));
    }

    [Fact]
    public void An_atlas_that_is_not_open_is_requested_by_its_tag()
    {
        SpriteAtlas.Requested += (tag, supply) => supply(_world.OpenBundle(tag).Load<SpriteAtlas>(tag));

        var hero = _world.OpenBundle("hero").Load<SceneObject>("hero")!;

        Assert.Equal("dot", hero.Get<SpriteRenderer>()!.Sprite!.Name);
        Assert.Contains("refers to 'glow/glow'", Assert.Single(_world.Logged));
        Assert.Same(BuiltIn.Load<Material>("UI/Material/grey"), hero.Node.Child(0).Get<SpriteRenderer>()!.Material);
    }

    [Fact]
    public void Only_assets_that_nothing_references_are_freed()
    {
        var (atlas, renderer) = (_world.OpenBundle("sa_ui"), new SceneObject().Add<SpriteRenderer>());
        ShowDot(renderer, atlas);
        Assets.FreeUnused();
        Assert.Equal(0, _world.Machine.Display.Releases);

        renderer.Sprite = null;
        Assets.FreeUnused();
        Assert.Equal(1, _world.Machine.Display.Releases);

        ShowDot(renderer, atlas);
        Assert.True(renderer.Sprite!.Texture.IsAlive);
    }

    [Fact]
    public void Package_content_in_memory_counts_once_however_often_it_is_read()
    {
        var atlas = _world.OpenBundle("sa_ui");
        var page = atlas.Load<SpriteAtlas>("sa_ui")!.Find("dot")!.Texture;
        var whileOpen = Assets.PackageBytes();
        atlas.Close();
        Assert.InRange(Assets.PackageBytes(), page.Width * page.Height * 4, whileOpen - 1);

        Assert.NotSame(page, _world.OpenBundle("sa_ui").Load<SpriteAtlas>("sa_ui")!.Find("dot")!.Texture);
        Assert.Equal(whileOpen, Assets.PackageBytes());
    }

    [Fact]
    public void Scenes_load_by_index_or_name_with_no_bundle_opened_for_them()
    {
        Scenes.Load("first");
        Scenes.Find("stays")!.KeepAcrossScenes();
        var request = Scenes.LoadAsync(1);
        Assert.Equal(("first", false), (Scenes.Current, request.IsDone));
        _world.Step();

        Assert.Equal(("second", true, 8), (Scenes.Current, request.IsDone, Layers.IndexOf("Land")));
        Assert.Equal(["stays", "moon"], Scenes.Roots.Select(root => root.Name));
        Assert.Equal("dot", Scenes.Find("moon")!.Get<SpriteRenderer>()!.Sprite!.Name);

        request = Scenes.LoadAsync(2);
        _world.Step();
        Assert.Equal(("second", true), (Scenes.Current, request.IsDone));
        Assert.Contains("no scene with the build index 2", Assert.Single(_world.TakeFaults()));
    }

    private static Texture PageOf(Bundle atlas) => atlas.Take("sa_ui", typeof(SpriteAtlas)) is SpriteAtlas loaded
        ? loaded.Find("dot")!.Texture
        : throw new InvalidDataException("No atlas.");

    // Keeps the atlas off the test's own stack, where it would count as referenced.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ShowDot(SpriteRenderer renderer, Bundle atlas) =>
        renderer.Sprite = atlas.Load<SpriteAtlas>("sa_ui")!.Find("dot");
}
