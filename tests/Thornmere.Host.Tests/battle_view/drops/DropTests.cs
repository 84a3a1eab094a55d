/*
 * Checks the bursts of item icons that DropManager throws onto a page. The constructor registers a
 * target on a fresh page, which Show needs, and each test then lets time pass and looks at the
 * icons below that page. FixChance replaces the random source where exact places matter.
 */
namespace Thornmere.Host.Tests;

public sealed class DropTests : FieldTest
{
    private readonly Node _page;

    public DropTests()
    {
        _page = SceneObject.WithRect("page", TestField.BattleRoot).Node;
        Drops.Regist(SceneObject.WithRect("target", _page).Node, null);
        // Comes after the target among the children, to show that a burst is put between the two.
        SceneObject.WithRect("above", _page);
    }

    private static DropManager Drops => DropManager.Instance;

    private List<Image> Icons => _page.Object.FindAllBelow<Image>();

    [Fact]
    public void Icons_arc_sideways_bounce_and_are_used_again_after_a_second()
    {
        // 80 to the left, from 10 above the point.
        FixChance(0.1f, 1, 0.5f);
        Drops.Show(new Vector3(5, 6, 0), [2, 1]);
        var icons = Icons;
        Assert.Equal(["target", "DropItem(Clone)", "above"], ShownChildren(_page));
        Assert.Equal(["gem", "coin"], icons.Select(icon => icon.Sprite!.Name));
        AssertNear(new Vector3(5, 6, 0), _page.Child(1).LocalPosition);

        Game.StepSeconds(0.2f);
        // The place is relative to the burst: half of the 80 to the left is done after 0.2
        // seconds, and the bounce then carries the icon on to -104.
        AssertNear(new Vector3(-40, 90, 0), icons[0].Node.LocalPosition);
        Game.StepSeconds(0.7f);
        AssertNear(new Vector3(-104, 10, 0), icons[0].Node.LocalPosition, 1);

        Game.StepSeconds(0.2f);
        // After 1.1 seconds only the target and "above" are left.
        Assert.Equal(2, _page.ChildCount);
        Drops.Show(Vector3.Zero, [1, 1]);
        // The second burst gets the very same icon objects, in the same order.
        Assert.Equal(icons, Icons);
    }

    [Fact]
    public void An_icon_thrown_straight_up_has_a_finite_place()
    {
        FixChance(0.5f);
        Drops.Show(Vector3.Zero, [1]);
        // A frame of no length, in which an icon without sideways movement could end up with a
        // place that is not a number.
        Frame.TimeScale = 0;
        Game.Step();
        Frame.TimeScale = 1;
        Game.Step(3);

        Assert.Equal(Vector3.Zero, Icons[0].Node.LocalPosition);
    }

    [Fact]
    public void The_scripts_take_a_landed_burst_over_and_may_switch_drops_off_there()
    {
        Game.Lua("""
            local drops = DropManager.Instance
            drops:Regist(drops.Target, function(landed) burst = landed; drops:UnRegist() end)
            drops:Show(Vector3(0, 0, 0), { 1 })
            drops:Show(Vector3(0, 0, 0), { 1, 2 })
            """);
        // Read before the landing, because the callback unregisters the drops and the target is
        // needed to register again.
        var target = Drops.Target;
        Game.StepSeconds(1.2f);
        // Each landing overwrites burst, so this is the last one reported, the burst of two. It is
        // marked as deleted but not returned, since the scripts have taken it over.
        Assert.Equal(true, Game.Lua("return burst.DropItems.Count == 2 and burst.IsDel and not burst.IsReturn"));

        Drops.Show(Vector3.Zero, [1]);
        Assert.Empty(Icons);

        Drops.Regist(target, null);
        // Even with a target, an empty list shows nothing.
        Drops.Show(Vector3.Zero, []);
        Assert.Empty(Icons);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_that_is_hidden_or_destroyed_releases_its_bursts(bool destroyed)
    {
        Drops.Show(Vector3.Zero, [1]);
        Game.Step();
        if (destroyed)
            _page.Object.Destroy();
        else
            _page.Object.Active = false;
        Game.Step(3);
        // Inactive objects are searched as well, so a burst merely hidden along with its page
        // would be found.
        Assert.Empty(TestField.BattleRoot.Object.FindAllBelow<DropMono>(includeInactive: true));

        Drops.Regist(SceneObject.WithRect("target", TestField.BattleRoot).Node, null);
        Drops.Show(Vector3.Zero, [1]);
        Game.Step(3);
        // Drops must still work on a new target after the old page has gone.
        Assert.Single(TestField.BattleRoot.Object.FindAllBelow<Image>());
    }
}
