/*
 * Checks small widgets, most of them attached to a toggle, a button or a group of children. Each
 * test describes a scene of a few nodes, acts on it through input, properties or Lua, and compares
 * positions, scales, order or hits with values worked out from the scene. Screen points are given
 * for a screen with its centre at (360, 640), and a frame lasts a sixtieth of a second.
 */
namespace Thornmere.Host.Tests;

public sealed class SmallWidgetTests
{
    [Fact]
    public void Colours_and_objects_follow_a_toggle_but_grey_stays_grey()
    {
        using var stage = new WidgetStage<Toggle>("""
            /tab:
              Toggle:
              ToggleColor: {graphics: [label], offColor: "#000000"}
              ToggleObject: {onObjs: [lit], offObjs: [unlit]}
              /label: {Text: {}}
              /lit: {}
              /unlit: {}
            """);
        (Color, bool, bool) Look() =>
            (stage["tab/label"].Get<Text>()!.Color, stage["tab/lit"].Object.Active, stage["tab/unlit"].Object.Active);

        Assert.Equal((Color.Black, false, true), Look());
        GameUtil.GrayscaleObject(stage.Widget.Object);
        stage.Widget.IsOn = true;
        // The objects switch at once while the label stays grey; the colour for 'on' appears only
        // when the grey is taken off.
        Assert.Equal((Color.Grey, true, false), Look());
        GameUtil.NormalObject(stage.Widget.Object);
        Assert.Equal((Color.White, true, false), Look());

        // Node tables hand the object switcher to the scripts.
        Assert.Equal(true, stage.Game.Lua("return widget.Object:Get(ToggleObject).toggle == widget"));
    }

    /// <summary>
    /// The last sibling lies on top. Tabs before the chosen one keep their order, those after it
    /// are reversed, and the chosen one comes last: for C that is A B, then E D, then C.
    /// </summary>
    [Fact]
    public void Tabs_are_stacked_towards_the_chosen_one()
    {
        var tabs = "ABCDE".Select(name => $"  /{name}: {{Toggle: {{group: ..}}, TogglePageTab: {{group: ..}}}}");
        using var stage = new WidgetStage<TogglePageTabGroup>($$"""
            /bar:
              ToggleGroup:
              TogglePageTabGroup: {togglePageTabs: [A, B, C, D, E]}
            {{string.Join('\n', tabs)}}
            """);
        foreach (var (chosen, order) in new[] { ("C", "ABEDC"), ("A", "EDCBA"), ("E", "ABCDE") })
        {
            stage[$"bar/{chosen}"].Get<Toggle>()!.IsOn = true;
            Assert.Equal(order, string.Concat(stage["bar"].Children.ToArray().Select(tab => tab.Name)));
        }
    }

    [Fact]
    public void A_shrunken_button_takes_a_release_at_its_former_edge()
    {
        using var stage = new WidgetStage<Button>("/b: {rect: center 200 100, Image: {}, Button: {}, ButtonScale: {}}");
        stage.Run("widget.Clicked:Add(function() note('click') end)");
        // The button reaches from 260 to 460. Pressed, it shrinks to 0.8 and its edge moves to
        // 440, so the pointer at 458 is outside the picture when it is released, yet the click
        // must count.
        stage.Game.Input.MoveTo(new Vector2(458, 640));
        stage.Game.Input.Press();
        stage.Game.Step(5);
        Assert.Equal(0.8f, stage["b"].LocalScale.X, 0.001);

        stage.Game.Input.Release();
        stage.Game.Step(5);
        Assert.Equal(("click", 1), (stage.TakeCalls(), stage["b"].LocalScale.X));
        // The wider hit area must not reach beyond the button's own edge at 460.
        Assert.Null(EventSystem.ObjectAt(new Vector2(470, 640)));
    }

    [Fact]
    public void Only_a_button_that_can_be_used_makes_a_sound()
    {
        using var stage = new WidgetStage<Button>(
            "/b: {Image: {}, Button: {}, UIButtonSound: {}}", TestGame.SampleSource("sounds/sound_click.sound.yaml"));
        stage.Game.Click(new Vector2(360, 640));
        stage.Widget.Interactable = false;
        stage.Game.StepSeconds(1);
        stage.Game.Click(new Vector2(360, 640));

        // Assert.Single fails if the second click, on the disabled button, played the sound too.
        Assert.Equal("sound_click", Assert.Single(stage.Game.Machine.Speaker.Played).Clip.Name);
    }

    [Fact]
    public void A_polygon_image_is_hit_only_inside_its_outline()
    {
        using var stage = new WidgetStage<PolygonImage>(
            "/p: {rect: center 200 200, PolygonImage: {}, PolygonCollider: {points: [0 100, 100 -100, -100 -100]}}");

        // This point is 60 above the centre, where the triangle is 20 wide to each side. The next
        // one is 80 to the right, inside the rectangle but outside the triangle.
        Assert.NotNull(EventSystem.ObjectAt(new Vector2(360, 700)));
        Assert.Null(EventSystem.ObjectAt(new Vector2(440, 700)));
    }

    [Fact]
    public void A_polygon_image_without_an_outline_is_hit_all_over_its_picture_wherever_its_pivot_is()
    {
        using var stage = new WidgetStage<PolygonImage>("/p: {rect: center 200 200, pivot: 0 0, PolygonImage: {}}");

        // The picture covers 260 to 460 across and 540 to 740 upwards. With the pivot in a corner,
        // a test that took the pivot for the centre would miss one of these points.
        Assert.NotNull(EventSystem.ObjectAt(new Vector2(450, 730)));
        Assert.NotNull(EventSystem.ObjectAt(new Vector2(270, 550)));
        Assert.Null(EventSystem.ObjectAt(new Vector2(250, 530)));
    }

    [Fact]
    public void Size_followers_catch_up_within_the_frame()
    {
        using var stage = new WidgetStage<SynContentSize>("""
            /stack:
              rect: top 100 10
              SynContentSize: {verticalFit: Preferred}
              SynLayoutGroup:
              /a: {rect: top 50 30, UIControlSize: {rect: frame, controlHeight: true, offestSize: 7 20, maxSize: 99 90}}
              /b: {rect: top 50 40, UISpriteMask: {scale: 2}}
            /frame: {rect: center 1 1}
            """);
        // The stack is as high as its children, 30 + 40 = 70. The frame follows the height of a
        // plus 20, and the 7 is not added to its width because only the height is controlled.
        Assert.Equal((70, new Vector2(50, 50)), (stage["stack"].Height, stage["frame"].Size));

        (stage["stack/a"].Height, stage["stack/b"].Width) = (80, 60);
        stage.Game.Step();
        // The children are now 80 and 40 high. For the frame 80 + 20 = 100 is cut to the maximum
        // of 90, and the mask gets twice the size of b, 60 by 40, as its scale.
        Assert.Equal((120, -80), (stage["stack"].Height, stage["stack/b"].AnchoredPosition.Y));
        Assert.Equal(new Vector2(50, 90), stage["frame"].Size);
        Assert.Equal(new Vector3(120, 80, 0), stage["stack/b"].LocalScale);
    }

    [Fact]
    public void Children_are_fanned_when_asked()
    {
        using var stage = new WidgetStage<RotateList>("/hand: {RotateList: {}, /a: {}, /b: {active: false}, /c: {}}");
        // The vertical part of a node's right axis is the sine of its lean.
        float Lean(string card) => float.RadiansToDegrees(MathF.Asin(stage[$"hand/{card}"].Right.Y));

        // Neighbours are 6.5 degrees apart around the middle, so two cards lean 3.25 each way.
        Assert.Equal([3.25f, -3.25f], [MathF.Round(Lean("a"), 2), MathF.Round(Lean("c"), 2)]);
        stage.Run("widget.includeInactive = true", frames: 1);
        // Counting the hidden card changes nothing until Rerotate is set; then three cards lean
        // 6.5, 0 and -6.5.
        Assert.Equal(3.25, Lean("a"), 0.01);
        stage.Run("widget.Rerotate = true", frames: 1);
        Assert.Equal(6.5, Lean("a"), 0.01);
    }

    [Fact]
    public void A_script_flips_a_card_and_chains_its_moves()
    {
        using var stage = new WidgetStage<Card>("/card: {Card: {front: a, back: b}, /a: {}, /b: {}}");
        // A side that is turned away has its right axis reversed. Single throws unless exactly one
        // side faces the viewer.
        string FaceUp() => stage["card"].Children.ToArray().Single(side => side.Right.X > 0.99f).Name;

        stage.Run("widget:PlayAnim(1, 0.1, function() note('flipped') end)", frames: 14);
        Assert.Equal(("b", "flipped"), (FaceUp(), stage.TakeCalls()));
        stage.Run("widget:PlayAnim(2, 0.1, nil)", frames: 26);
        Assert.Equal("a", FaceUp());

        stage.Run("""
            local all = widget:Init()
            widget:AppendInterval(0.5)
            widget:Append(widget:StartMove(Vector3(40, 0, 0), 0.2, function() note("moved") end))
            widget:Join(widget:StartScale(Vector3(2, 2, 2), 0.3, nil))
            widget:OnComplete(all, function() note("done") end)
            """, frames: 25);
        // 25 frames are about 0.42 seconds, still within the opening interval of 0.5.
        Assert.Equal(0, stage["card"].LocalPosition.X);
        stage.Game.Step(30);
        // After 55 frames, about 0.92 seconds, the move has ended at 0.7 and the scaling that was
        // joined to it at 0.8, so the whole chain is complete.
        Assert.Equal("moved done", stage.TakeCalls());
        Assert.Equal((40, 2), (stage["card"].LocalPosition.X, stage["card"].LocalScale.X));
    }

    [Fact]
    public void Icons_fly_to_a_pulsing_target_and_the_flight_returns_to_the_pool()
    {
        using var stage = new WidgetStage<Fly>("""
            /purse: {rect: center 200 500 40 40}
            /fly: {Fly: {prefab: coin, flyInfos: [{time: 2000}]}, /coin: {active: false, rect: center 20 20}}
            """);
        var (purse, largest) = (stage["purse"], 0f);
        stage.Widget.Play(purse, 0);
        for (var frame = 0; frame < 240; frame++)
        {
            stage.Game.Step();
            largest = Math.Max(largest, purse.LocalScale.X);
        }

        // The scale is sampled once a frame, so the highest sample may fall a little short of the
        // peak.
        Assert.InRange(largest, 1.15f, 1.201f);
        Assert.Equal(Vector3.One, purse.LocalScale);
        // Counting by position leaves out children that did not arrive at the purse.
        Assert.Equal(30, stage.Widget.Node.Children.ToArray().Count(
            icon => Vector3.Distance(icon.LocalPosition, new Vector3(200, 500, 0)) < 0.1f));
        Assert.True(GamePoolManager.Instance.UIPool.IsExist("fly"));
    }
}
