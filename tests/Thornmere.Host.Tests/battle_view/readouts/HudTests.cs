/*
 * Checks the bars above a fighter's head and the label of a role, both taken from the UI pool. The
 * constructor makes a head node to follow and takes one UIHud; Show gives it a side and that head
 * before activating it, and Bar finds an image below List. Tests then feed attribute values or
 * buffs and read fills, visible children and the pool's used count.
 */
namespace Thornmere.Host.Tests;

public sealed class HudTests : FieldTest
{
    private readonly Node _head;
    private readonly UIHud _hud;

    public HudTests() => (_head, _hud) = (new SceneObject("head").Node, TestField.Take<UIHud>("ui_hud"));

    [Theory]
    [InlineData(CampType.Atk, "hp_di hp1")]
    [InlineData(CampType.Def, "hp_di hp2")]
    [InlineData(CampType.Neutral, "hp_di")]
    public void Each_side_has_its_own_health_bar_and_a_trail_that_catches_up(CampType camp, string bars)
    {
        Show(camp);
        _hud.UpdateAttr(RoleAttrType.CurrentHP, 0.8f);
        _hud.UpdateAttr(RoleAttrType.CurrentHP, 0.3f);
        Game.StepSeconds(0.15f);
        Assert.Equal(bars.Split(), ShownChildren(_hud.Node.Find("List/hp")!));
        // hp_di is the trail: after 0.15 seconds it still holds the previous 0.8, while the side's
        // own bar, if there is one, is already at 0.3.
        Assert.All(bars.Split(), bar => Assert.Equal(bar == "hp_di" ? 0.8f : 0.3f, Bar($"hp/{bar}").Fill));

        Game.StepSeconds(0.6f);
        Assert.Equal(0.3f, Bar("hp/hp_di").Fill);
    }

    [Fact]
    public void The_bars_follow_a_head_and_show_a_shield_only_while_there_is_one()
    {
        new SceneObject { Tag = Camera.MainTag }.Add<Camera>().Orthographic = true;
        Show(CampType.Atk);
        _hud.UpdateAttr(RoleAttrType.CurrentShield, 0);
        Assert.False(Bar("shield").Object.Active);

        _hud.UpdateAttr(RoleAttrType.CurrentShield, 0.25f);
        _head.Position = new Vector3(1, -2, 5);
        Game.Step();
        Assert.Equal((true, 0.25f), (Bar("shield").Object.Active, Bar("shield").Fill));
        // One world unit is 128 canvas units under this camera, so (1, -2) becomes (128, -256);
        // the head's z of 5 has no effect.
        AssertNear(new Vector3(128, -256, 0), _hud.Node.LocalPosition);
    }

    [Fact]
    public void Buff_icons_come_and_go_one_at_a_time_and_the_next_fighter_gets_clean_bars()
    {
        var icons = _hud.Node.Find("BuffContainer")!;
        Show(CampType.Atk);
        foreach (var icon in new[] { "stun", "burn", "", "stun", "stun" })
            _hud.AddBuff(icon);
        _hud.RemoveBuff("stun");
        _hud.RemoveBuff("stun");
        // Three stuns less two leaves one, and it stands after burn because the earlier icons are
        // removed first.
        Assert.Equal(["burn", "stun"], icons.Object.FindAllBelow<Image>().Select(image => image.Sprite!.Name));

        _hud.SetActive(false);
        _hud.UpdateAttr(RoleAttrType.CurrentRage, 0.5f);
        // An inactive HUD ignores updates, so the fill is still 1; after Recover it accepts them
        // again.
        Assert.Equal(1, Bar("rage").Fill);

        _hud.Recover();
        // A repeated Recover must not be counted twice, or the used count would fall below 0.
        _hud.Recover();
        Assert.Equal((1, 0), (icons.ChildCount, GamePoolManager.Instance.UIPool.Pool["ui_hud"].UsedCount));
        _hud.UpdateAttr(RoleAttrType.CurrentRage, 0.5f);
        Assert.Equal(0.5f, Bar("rage").Fill);
    }

    [Theory]
    [InlineData(1, "Combat faction")]
    [InlineData(40, "level faction")]
    [InlineData(11, "level Combat faction")]
    public void A_role_s_label_shows_combat_power_in_an_escape_and_the_level_elsewhere(int type, string shown)
    {
        var label = TestField.Take<UIRoleInfo>("ui_role_info");
        label.SetTarget(type, _head, RoleManager.Instance.GetHeroPlayer(1)!);

        Assert.Equal(shown.Split(), ShownChildren(label.Node));
        // The texts are filled in even for hidden children: with type 1 the level is not shown,
        // yet it reads Lv.5.
        Assert.Equal(("Lv.5", "briar", 0.7f), (label.lv.Value, label.image.Sprite!.Name, label.Node.LocalScale.X));
    }

    [Fact]
    public void A_role_s_label_goes_back_to_the_pool_even_when_it_was_never_set_up()
    {
        var label = TestField.Take<UIRoleInfo>("ui_role_info");
        var labels = GamePoolManager.Instance.UIPool.Pool[label.Object.Name];
        Assert.Equal(1, labels.UsedCount);
        // Runs without a SetTarget before it, so it must not depend on a target.
        label.Recover();

        Assert.Equal((false, 0), (label.Object.Active, labels.UsedCount));
    }

    private Image Bar(string path) => _hud.Node.Find($"List/{path}")!.Get<Image>()!;

    private void Show(CampType camp)
    {
        _hud.SetTarget(camp, _head);
        _hud.SetActive(true);
    }
}
