/*
 * Checks the object and window pools: what a miss loads, how copies come back, and when idle ones
 * are dropped. An entry is kept under the bare name, without the suffix, and counts its copies in
 * use and its idle ones. Trimming depends on the total of both, on how long an entry has been idle
 * and on time spent on the home screen, so those tests steer the clock exactly.
 */
namespace Thornmere.Host.Tests;

public sealed class PoolTests : ResourceTest
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_miss_loads_a_hidden_copy_and_keeps_a_spare_unless_it_is_the_only_one(bool isSelf, int spares)
    {
        var copy = Objects.GetToCache("c.prefab", isSelf)!;

        Assert.Equal(("pool/objpool/c", false), (copy.Node.Path, copy.ActiveInScene));
        Assert.Equal((1, spares), StockOf("c"));
        // The entry's key is "c", so a question with the suffix finds nothing.
        Assert.False(Objects.IsExist("c.prefab"));
    }

    [Fact]
    public void A_returned_copy_is_handed_out_again_in_its_plain_place()
    {
        var copy = Objects.GetToCache("c.prefab", isSelf: true)!;
        copy.Node.SetParent(null);
        copy.Node.LocalScale = copy.Node.LocalPosition = new Vector3(3);
        Objects.RetrunToCache(copy);
        // The second return is only reported. Had it been stored again, an idle copy would be left
        // after the next one is handed out.
        Objects.RetrunToCache(copy);

        Assert.False(copy.ActiveInScene);
        Assert.Contains("exist gameobject:c", Game.Logged.Last());
        Assert.Same(copy, Objects.GetToCache("c", isSelf: true));
        Assert.Equal((Vector3.Zero, Vector3.One), (copy.Node.LocalPosition, copy.Node.LocalScale));
        Assert.Equal((1, 0), StockOf("c"));
    }

    [Fact]
    public void A_full_entry_destroys_what_comes_back_and_forgets_it()
    {
        // Each copy is taken without a spare, so eleven are in use and none idle.
        var copies = Take("c", 11);
        Assert.Equal((11, 0), StockOf("c"));

        copies.ForEach(copy => Objects.RetrunToCache(copy));
        // The entry is already full with ten, so the stranger is turned away like the eleventh
        // copy. Twelve returns for eleven copies still leave the use count at zero.
        Objects.RetrunToCache(new SceneObject("stranger"), "c");
        Game.Step();

        Assert.Equal((0, 10), StockOf("c"));
        Assert.False(copies[10].IsAlive);
        Assert.Equal(copies.Take(10).Select(copy => copy.Id), Objects.Pool["c"].ids);
    }

    /// <summary>
    /// With 0 the window is returned and asked for again in the frame of its destruction, and with
    /// 1 a frame later.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_window_that_is_destroyed_on_closing_is_never_handed_out_again(int framesBetween)
    {
        var window = Windows.GetUIToCache<Image>("piece", isSelf: true)!;
        window.Object.Destroy();
        Windows.RetrunToCache(window);
        Game.Step(framesBetween);

        var next = Windows.GetUIToCache<Image>("piece", isSelf: true)!;
        // A destroyed window would be gone after this frame, so the check shows that a fresh one
        // was handed out.
        Game.Step();
        Assert.True(next.IsAlive);
        Assert.Empty(Windows.Pool["piece"].ids);
    }

    [Fact]
    public void The_callback_form_answers_a_hit_at_once_a_miss_later_and_a_failure_never()
    {
        var names = new List<string>();
        Objects.GetToCacheAsync("a.prefab", copy => names.Add(copy.Name));
        Objects.GetToCacheAsync("nothing.prefab", copy => names.Add(copy.Name));
        Assert.Empty(names);

        Game.Step(5);
        // The copy made by the miss is now in the pool, so this call answers before it returns and
        // no frame is run.
        Objects.GetToCacheAsync("a.prefab", copy => names.Add(copy.Name));
        Assert.Equal(["a", "a"], names);
        Assert.Contains("Load Asset Error:nothing.prefab", Game.Logged);
    }

    /// <summary>
    /// Both copies of a are idle, so a closes and lets go of b and c. One copy of d is still in
    /// use, which keeps d1 and c1.
    /// </summary>
    [Fact]
    public void Disposal_releases_only_the_bundles_of_which_no_copy_is_in_use()
    {
        Objects.RetrunToCache(Objects.GetToCache("a"));
        Objects.RetrunToCache(Take("d", 2)[0]);
        GamePoolManager.Instance.Dispose();

        Assert.Equal("c1 d1", Counts);
        Assert.Empty(Objects.Pool);
    }

    /// <summary>
    /// The 90 idle items and those in use count together. With 9 in use there are 99 and nothing
    /// happens. With 16 there are 106, and cutting item8 to three leaves 99, which ends it. With 17
    /// there are 107, so 100 remain after item8 and item7 is cut too. An entry idle for 300 seconds
    /// keeps three, and at 301 it loses all.
    /// </summary>
    [Theory]
    [InlineData(9, 100, new[] { 10, 10, 10 })]
    [InlineData(10, 100, new[] { 3, 10, 10 })]
    [InlineData(16, 100, new[] { 3, 10, 10 })]
    [InlineData(17, 100, new[] { 3, 3, 10 })]
    [InlineData(10, 300, new[] { 3, 10, 10 })]
    [InlineData(10, 301, new[] { 0, 10, 10 })]
    public void Trimming_starts_at_100_objects_with_the_longest_idle(int inUse, int idleSeconds, int[] left)
    {
        GameSceneManager.Instance.IsHome = true;
        Game.Machine.Clock.FrameSeconds = 0.125f;
        var start = Util.GetTime();
        // The frame between the entries gives each its own idle time, with item8 the oldest.
        for (var i = 8; i >= 0; i--)
        {
            Take($"item{i}", 10).ForEach(copy => Objects.RetrunToCache(copy));
            Game.Step();
        }

        Take("c", inUse);
        // Jumps over all but 60.125 seconds, which are run as frames: the minute that must pass on
        // the home screen, and one frame more.
        Game.Machine.Clock.Origin += TimeSpan.FromSeconds(idleSeconds - 60.125);
        Game.StepUntil(() => Util.GetTime() - start >= idleSeconds * 1000);

        Assert.Equal(left, new[] { "item8", "item7", "item6" }.Select(key => Objects.Pool[key].CacheCount));
        // An entry that has lost all its copies also releases its bundle.
        Assert.Equal(left[0] > 0, Manager._GetBundle("item8") is not null);
    }

    [Fact]
    public void Only_time_on_the_home_screen_counts_towards_trimming()
    {
        Take("c", 100).Take(10).ToList().ForEach(copy => Objects.RetrunToCache(copy));
        Game.Machine.Clock.FrameSeconds = 0.125f;
        Game.StepSeconds(90);
        GameSceneManager.Instance.IsHome = true;
        Game.StepSeconds(60);
        // The 90 seconds away from home counted for nothing, and a full minute at home is not yet
        // enough. The next frame trims.
        Assert.Equal((90, 10), StockOf("c"));

        Game.Step();
        Assert.Equal((90, 3), StockOf("c"));
    }

    /// <summary>
    /// Takes the copies without spares, so that the use count is just the number asked for.
    /// </summary>
    private static List<SceneObject> Take(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Objects.GetToCache(name, isSelf: true)!)];

    private static (int Used, int Idle) StockOf(string key) =>
        (Objects.Pool[key].UsedCount, Objects.Pool[key].CacheCount);
}
