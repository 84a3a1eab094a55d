/*
 * Checks how resources are named, loaded, counted and released through the asset manager and its
 * front ends. The bundles come from the base class, where a needs b, b needs c, and d needs c, and
 * most tests compare the open bundles and their counts as one string. Immediate loads answer
 * within the call, while queued ones need frames to be run before their callback comes. A bundle
 * stays open after its copies are destroyed, until it is released by name.
 */
namespace Thornmere.Host.Tests;

public sealed class BundleTests : ResourceTest
{
    /// <summary>
    /// A folder with a suffix names the bundle and the file in it the asset, as in
    /// "battle_config.asset/hero.conf". Where the folder has no suffix, as in "ui/main.ui", the
    /// file's name serves for both.
    /// </summary>
    [Theory]
    [InlineData("battle_config.asset/hero.conf", "battle_config", "hero")]
    [InlineData("role_1001.asset", "role_1001", "role_1001")]
    [InlineData("ui/main.ui", "main", "main")]
    [InlineData("a/b.c/d.e.f", "b", "e")]
    [InlineData("bgm_home", "bgm_home", "bgm_home")]
    public void A_resource_name_gives_a_bundle_and_an_asset(string name, string bundle, string asset)
    {
        // The call returns the asset and rewrites its argument to the bundle, so the name may be
        // compared only after it.
        Assert.Equal(asset, AssetManager.GetBunldName(ref name));
        Assert.Equal(bundle, name);
    }

    /// <summary>
    /// A newly opened bundle adds one to everything it needs, directly or not, but loading an open
    /// one adds nothing. So "+b +a" gives b1 c1 and then a1 b2 c2, while "+a +a" stays at a1 b1 c1
    /// and a single "-a" closes it all. Releasing a closed bundle or loading a missing one changes
    /// no count.
    /// </summary>
    [Theory]
    [InlineData("+a", "a1 b1 c1")]
    [InlineData("+a -a", "")]
    [InlineData("+a +d", "a1 b1 c2 d1")]
    [InlineData("+a +d -a", "c1 d1")]
    [InlineData("+a +a +b", "a1 b1 c1")]
    [InlineData("+a +a -a", "")]
    [InlineData("+b +a", "a1 b2 c2")]
    [InlineData("+d -a +nothing", "c1 d1")]
    public void Counts_rise_and_fall_alike_for_immediate_and_queued_loads(string steps, string counts)
    {
        // Both ways of loading go through the same steps and must end with the same counts.
        foreach (var load in new Action<string>[] { name => Manager.Instantiate(name), LoadQueued })
        {
            foreach (var step in steps.Split(' '))
                (step[0] == '+' ? load : Manager.UnLoadBundle)(step[1..]);

            Assert.Equal(counts, Counts);
            // Empties the manager for the second way of loading. After "+b +a", releasing a leaves
            // b1 c1, and releasing b then closes both.
            Array.ForEach(["a", "d", "b"], Manager.UnLoadBundle);
        }
    }

    /// <summary>
    /// Mixes immediate loads, queued loads, releases, cleared queues and plain frames, then
    /// releases what is held and expects no bundle to be left.
    /// </summary>
    [Fact]
    public void No_bundle_stays_open_after_any_series_of_loads_and_their_releases()
    {
        // The fixed seed gives the same series on each run, so a failure can be repeated.
        var random = new Random(5);
        var held = new List<string>();
        var (asked, answered) = (0, 0);
        for (var round = 0; round < 60; round++)
        {
            for (var i = 0; i < 12; i++)
                Act(random.Next(5), $"{"abcd"[random.Next(4)]}");

            // A queued load may still be under way here. Its answer must come before the releases,
            // or it would open a bundle after the last of them.
            Game.StepUntil(() => answered == asked);
            while (held.Count > 0)
                ReleaseOne();

            Assert.Equal("", Counts);
        }

        void Act(int action, string name)
        {
            switch (action)
            {
                case 0: Hold(name, Manager.Instantiate(name)); break;
                case 1: Queue(name); break;
                // With nothing held, this falls through to the default and runs a frame instead.
                case 2 when held.Count > 0: ReleaseOne(); break;
                // The clearing may fall in the middle of a batch, and the round still waits for an
                // answer to each load asked for.
                case 3: Manager.ClearAsyncTask(); break;
                default: Game.Step(); break;
            }
        }

        void Queue(string name)
        {
            asked++;
            Manager.InstantiateAsync(name, copy =>
            {
                answered++;
                Hold(name, copy);
            });
        }

        void Hold(string name, SceneObject? copy)
        {
            // Destroying the copy does not release its bundle, so the name is held until it is
            // released by itself.
            copy!.Destroy();
            held.Add(name);
        }

        void ReleaseOne()
        {
            var index = random.Next(held.Count);
            Manager.UnLoadBundle(held[index]);
            held.RemoveAt(index);
        }
    }

    [Fact]
    public void Typed_loads_share_their_assets_until_the_bundle_is_released()
    {
        var heroes = Manager.LoadResource<TextAsset>("pack.asset/hero.conf")!;
        Assert.Equal("heroes", heroes.Text);
        Assert.Same(heroes, Manager.LoadResource<TextAsset>("pack.asset/hero.conf"));
        Assert.Equal("skills", Manager.LoadResource<TextAsset>("pack.asset/skill.conf")!.Text);
        // The asset exists but is a text, so asking for it as a texture gives null.
        Assert.Null(Manager.LoadResource<Texture>("pack.asset/hero.conf"));

        // The repeated loads left the count at one, so one release is enough to destroy the shared
        // assets.
        Manager.UnLoadBundle("pack");
        Assert.False(heroes.IsAlive);
    }

    [Fact]
    public void What_is_missing_or_damaged_loads_as_nothing()
    {
        File.WriteAllText(AppConst.DataPath + "item0", "not a bundle, though long enough for a prefix");
        Assert.All(["item0.ui", "nothing.ui", "", "pack.ui"], name => Assert.Null(Manager.Instantiate(name)));
        Assert.Null(Manager.LoadResource<Texture>("nothing.texture"));

        // The bundle "pack" does open, but has no asset of that name. The load gives null and the
        // bundle still stays counted.
        Assert.Equal("pack1", Counts);
        Assert.Equal(["file path error", "pack", "Canot LoadResource :nothing"], Game.Logged.TakeLast(3));
    }

    [Fact]
    public void The_manifest_is_read_again_after_disposal_and_open_bundles_stay()
    {
        Manager.Instantiate("d");
        Assert.Same(AssetDependency.Instance.GetDependencies("a"), AssetDependency.Instance.GetDependencies("a"));
        // Until disposal the dependencies come from memory. Afterwards the manifest has to be read
        // again, and as it is gone, a opens without b and c. The counts are then a1 c1 d1 instead
        // of a1 b1 c2 d1.
        File.Delete(AppConst.DataPath + "StreamingAssets");
        Manager.Dispose();

        Assert.NotNull(Manager.Instantiate("a"));
        Assert.Equal("a1 c1 d1", Counts);
        Assert.Contains(Game.Logged, line => line.StartsWith("GetDependencies:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("icons/none", "The sprite 'none' is not shown: the atlas 'sa_icons.spriteatlas' has no sprite of that")]
    [InlineData("none/gem", "The sprite 'gem' is not shown: its atlas 'sa_none.spriteatlas' cannot be loaded.")]
    [InlineData("gem", "The icon 'gem' cannot be loaded; name it as \"folder/name\".")]
    public void A_missing_sprite_leaves_the_image_blank_until_it_is_given_one(string icon, string logged)
    {
        var (image, raw) = (SceneObject.WithRect().Add<Image>(), SceneObject.WithRect().Add<RawImage>());
        var hidden = SceneObject.WithRect().Add<Image>();
        // This image was off before the sprite was missed, so finding one later must not switch it
        // on.
        hidden.Enabled = false;
        GameUtil.SetImage(image, "icons/gem.png");
        GameUtil.SetRawImage(raw, "back/sky.png");

        GameUtil.SetImage(image, icon);
        GameUtil.SetImage(hidden, icon);
        Assert.Equal((null, false), (image.Sprite, image.Enabled));
        Assert.StartsWith(logged, Game.Logged.Last());

        GameUtil.SetImage(image, "icons/gem.png");
        GameUtil.SetImage(hidden, "icons/gem.png");
        Assert.Equal(("gem", true), (image.Sprite!.Name, image.Enabled));
        Assert.False(hidden.Enabled);
        Assert.Equal(8, raw.Texture!.Width);
    }

    [Fact]
    public void The_engine_is_supplied_with_an_atlas_that_it_asks_for()
    {
        // The bundle is opened past the manager, so the only count is that of the atlas, which was
        // loaded when the sprite asked for it.
        var piece = Game.OpenBundle("piece").Load<SceneObject>("piece")!;
        Assert.Equal("gem", piece.Get<Image>()!.Sprite!.Name);
        Assert.Equal("sa_icons1", Counts);
    }

    [Fact]
    public void The_front_ends_load_nothing_without_a_callback_or_outside_bundle_mode()
    {
        AssetBundleCore.LoadAssetSync("a", null);
        AssetBundleManager.Instance.LoadAssetAsync("a", null);
        // From here on resources do not come from bundles. The three calls still answer, at once
        // and without a target, as no frame is run before the check.
        AssetBundleCore.Register(CompileConditions.EDITOR, ResType.Resource);
        var results = new List<AssetBundleInfo>();
        AssetBundleCore.LoadAssetSync("a", results.Add);
        AssetBundleCore.LoadAssetAsync("a", results.Add);
        AssetBundleManager.Instance.LoadAssetAsync("a", results.Add);

        Assert.Equal([null, null, null], results.Select(result => result.target));
        Assert.Equal("", Counts);
    }

    /// <summary>
    /// Runs frames until the answer has come, so that a queued load can stand in for an immediate
    /// one. A missing bundle answers too, with null.
    /// </summary>
    private void LoadQueued(string name)
    {
        var answered = false;
        Manager.InstantiateAsync(name, _ => answered = true);
        Game.StepUntil(() => answered);
    }
}
