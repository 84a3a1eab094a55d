/*
 * Lights and clears flags on slash-separated paths and checks which groups are active, together
 * with a lamp registered for the topmost one.
 */
namespace Thornmere.Host.Tests;

public sealed class RedPointTests
{
    [Fact]
    public void A_flag_stays_lit_while_any_flag_below_it_is()
    {
        using var world = new TestWorld();
        var points = RedPointManager.Instance;
        var lamp = new SceneObject().Add<Lamp>();
        points.Regist(lamp);

        points.AddLink("a/b/c");
        points.AddLink("a/d");
        Assert.Equal("a a/b a/b/c a/d", Lit());

        // Clearing the leaf also puts out a/b, which has nothing lit below it any more, while a
        // stays lit through a/d.
        points.ClearLink("a/b/c");
        Assert.Equal(("a a/d", true), (Lit(), lamp.IsLit));

        points.ClearLink("a/d");
        Assert.Equal(("", false), (Lit(), lamp.IsLit));

        // The lamp is already dark here, so it would light up if it were still registered.
        points.UnRegist(lamp);
        points.AddLink("a");
        Assert.False(lamp.IsLit);

        string Lit() =>
            string.Join(' ', points.linkMap.Values.Where(group => group.active).Select(group => group.name));
    }

    private sealed class Lamp : RedLinkItem
    {
        public bool IsLit { get; private set; }

        public override string Link => "a";

        public override void RedPointEnable() => IsLit = true;

        public override void RedPointDisable() => IsLit = false;
    }
}
