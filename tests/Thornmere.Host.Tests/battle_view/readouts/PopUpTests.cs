/*
 * Checks the damage numbers and state glyphs that pop up over fighters: their text, their motion
 * over time, their return to the pool and the space between them. Hurt and State take a window
 * from the pool and start it at a fixed point; the tests then step the game and read position,
 * scale and alpha. The crowding test also passes its windows to PopUpStack.Place and checks with
 * AssertApart that they do not overlap.
 */
namespace Thornmere.Host.Tests;

/// <summary>Without a camera, a point of the world is the same point of the canvas.</summary>
public sealed class PopUpTests : FieldTest
{
    [Theory]
    [InlineData(HurtType.Normal, 9999, "normal", "-9999")]
    [InlineData(HurtType.Other, 50, "normal", "-50")]
    [InlineData(HurtType.Crit, 12945, "crit", "+12K")]
    [InlineData(HurtType.Heal, 10_000_000, "heal", "+10M")]
    [InlineData(HurtType.Energy, 50, "energy", "+50")]
    [InlineData(HurtType.Bleed, 50, "bleed", "+50")]
    [InlineData(HurtType.Burn, 50, "bleed", "*50")]
    [InlineData(HurtType.Vene, 50, "poison", "+50")]
    public void Each_kind_of_number_has_its_font_and_sign(HurtType kind, int amount, string font, string text)
    {
        var shown = Assert.Single(Hurt(kind, amount).Object.FindAllBelow<SpriteNumber>());

        // Large numbers are cut, not rounded: 12945 becomes 12K, while 9999 is still written out.
        // The sign follows the kind and not the font, so Burn shares the bleed font but starts
        // with *.
        Assert.Equal((font, text), (shown.Name, shown.Value));
    }

    [Fact]
    public void A_number_springs_in_then_rises_and_returns_to_the_pool()
    {
        var number = Hurt(HurtType.Normal, 1).Node;
        Assert.Equal(["ContainsKey:Normal", "ContainsKey:0"], Game.Logged.Where(line => line.StartsWith("Contains")));
        Assert.Equal(0, number.LocalScale.X);

        foreach (var (seconds, scale) in new[] { (0.3f, 1.2f), (0.1f, 0.7f), (0.1f, 1), (0.1f, 0.7f) })
        {
            // Checked before each wait: during the spring the number stays 10 above its point and
            // only its scale changes.
            AssertNear(new Vector3(20, 40, 0), number.LocalPosition);
            Game.StepSeconds(seconds);
            Assert.Equal(scale, number.LocalScale.X, 0.01f);
        }

        Game.StepSeconds(1.3f);
        AssertNear(new Vector3(20, 100, 0), number.LocalPosition, 0.2f);
        // Switching the parent off shows that the return to the pool does not depend on the window
        // being active.
        TestField.BattleRoot.Object.Active = false;
        Game.StepSeconds(0.15f);
        Assert.Equal(0, TestField.BattleRoot.ChildCount);
    }

    [Fact]
    public void A_number_without_a_spring_rises_at_once()
    {
        var number = Hurt(HurtType.Heal, 1).Node;
        Game.Step();

        Assert.Equal(1.5f, number.LocalScale.X);
        AssertNear(new Vector3(20, 35, 0), number.LocalPosition);
    }

    [Fact]
    public void A_kind_without_a_style_goes_straight_back()
    {
        Hurt((HurtType)8, 1);

        // Neither the value 8 nor Absorb has a style, so both windows go back at once.
        Assert.False(State(CampType.Atk, StateType.Absorb, 0).IsShow);
        Assert.Equal(0, TestField.BattleRoot.ChildCount);
    }

    [Theory]
    [InlineData(StateType.MAtk, 1, "GA", "ga")]
    [InlineData(StateType.PDef, 2, "fb", "FB")]
    [InlineData(StateType.Quicken, 2, "s", "S")]
    [InlineData(StateType.Quicken, 3, "", "")]
    [InlineData(StateType.Kill, 3, "3", "9")]
    [InlineData(StateType.Kill, 7, "6", "<")]
    public void A_glyph_depends_on_whose_side_it_is(StateType kind, int value, string own, string hostile)
    {
        Assert.Equal(own, State(CampType.Atk, kind, value).list[0].Value);
        // Neutral counts as hostile here. For Kill the value is capped at 6 and the hostile glyph
        // lies six characters further on: 3 gives 3 and 9, 7 gives 6 and <.
        Assert.Equal(hostile, State(CampType.Neutral, kind, value).list[0].Value);
    }

    [Fact]
    public void A_glyph_waits_then_flies_right_and_fades_unless_its_style_has_no_flight()
    {
        var (dodge, kill) = (State(CampType.Atk, StateType.Dodge, 0), State(CampType.Atk, StateType.Kill, 1));
        // Dodge stays put for these 1.55 seconds; at 1.95 Kill has neither moved nor faded, and at
        // 2.85 Dodge is 60 to the right and invisible.
        Game.StepSeconds(1.55f);
        AssertNear(Vector3.Zero, dodge.Node.LocalPosition);

        Game.StepSeconds(0.4f);
        Assert.Equal((0, 1), (kill.Node.LocalPosition.X, kill.list[0].Get<CanvasGroup>()!.Alpha));

        Game.StepSeconds(0.9f);
        AssertNear(new Vector3(60, 0, 0), dodge.Node.LocalPosition, 0.2f);
        Assert.Equal(0, dodge.list[0].Get<CanvasGroup>()!.Alpha);
        Assert.Equal((true, false), (dodge.IsShow, kill.IsShow));
    }

    [Fact]
    public void A_glyph_taken_down_or_destroyed_early_leaves_no_timer()
    {
        // Taken before the two windows start their timers, so the count must come back to this
        // value whichever way a window ends.
        var timers = TimerManager.Instance.PendingCount;
        var (first, second) = (State(CampType.Atk, StateType.Dodge, 0), State(CampType.Def, StateType.Dodge, 0));
        Game.StepSeconds(1);
        first.Recover();
        second.Object.DestroyNow();

        Assert.Equal(timers, TimerManager.Instance.PendingCount);
    }

    [Fact]
    public void Pop_ups_over_one_fighter_never_cover_one_another_and_the_oldest_give_way_when_crowded()
    {
        var stack = new PopUpStack();
        List<BattleWindow> shown = [];
        // Each fifth pop-up is a dodge, and the game steps only after each third, so three are
        // placed within one frame.
        for (var blow = 0; blow < 40; blow++)
        {
            // Several land in one frame, and a dodge now and then.
            BattleWindow popUp = blow % 5 == 4 ? State(CampType.Atk, StateType.Dodge, 0) : Hurt(HurtType.Normal, blow);
            stack.Place((IFloating)popUp);
            shown.Add(popUp);
            if (blow % 3 == 2)
                Game.Step();
            AssertApart(shown);
        }

        for (var frame = 0; frame < 150; frame++)
        {
            Game.Step();
            AssertApart(shown);
        }
        Assert.Contains(shown.Take(10), popUp => popUp is UIHurt { IsShow: false } or UIState { IsShow: false });
    }

    private static void AssertApart(List<BattleWindow> popUps)
    {
        // Distinct is needed because a returned window can be taken again and then stands in the
        // list twice; compared with itself it would count as an overlap.
        var boxes = popUps.Distinct().Where(popUp => popUp.Object.ActiveInScene)
            .Select(popUp => popUp.Object.FindAllBelow<Image>().Where(glyph => glyph.Object.ActiveInScene)
                .Select(glyph => (RectNode)glyph.Node)
                .Select(node => (A: node.LocalToScreen(node.Rect.Min), B: node.LocalToScreen(node.Rect.Max)))
                .Select(corners => (Min: Vector2.Min(corners.A, corners.B), Max: Vector2.Max(corners.A, corners.B)))
                .ToList())
            .ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                // Strict comparisons let boxes touch: spans 0 to 10 and 10 to 20 are apart, as 10
                // < 10 fails. Glyphs of the same pop-up are not compared with each other.
                Assert.DoesNotContain(boxes[i], a => boxes[j].Any(b =>
                    a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y));
            }
        }
    }

    private static UIHurt Hurt(HurtType kind, int amount)
    {
        var window = TestField.Take<UIHurt>("ui_hurt");
        window.SetHurt((int)kind, amount, new Vector3(20, 30, 0));
        return window;
    }

    private static UIState State(CampType camp, StateType kind, int value)
    {
        var window = TestField.Take<UIState>("ui_state");
        window.SetState(camp, (int)kind, value, Vector3.Zero);
        return window;
    }
}
