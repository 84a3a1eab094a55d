/*
 * Checks the battle map from the open line-up to the end of a battle: camera, slot markers,
 * movement bounds, shake, grey scenery and range outlines. The constructor opens a line-up without
 * monsters, so each test starts with a pooled map and a main camera. Tests that need a battle call
 * EnterBattle, which goes on with that map; some send events through EventManager and read the
 * scene back.
 */
namespace Thornmere.Host.Tests;

public sealed class BattleMapTests : FieldTest
{
    public BattleMapTests() => LineUp.OpenArray(forbattle: true, (int)BattleType.Chapter, null, 0);

    private static string[] ShownMarkers => [.. Scenes.FindAll<Grid3D>().Select(marker => marker.Node.Parent!.Name)];

    [Fact]
    public void The_line_up_s_map_stays_for_the_battle_and_goes_back_to_the_pool_after_it()
    {
        var camera = Camera.Main!.Node;
        Map.View(true);
        Assert.Equal(new Vector3(0, 9, -33.4f), camera.LocalPosition);
        Assert.Equal(10, ShownMarkers.Length);

        EnterBattle();
        Assert.Equal(new Vector3(0, 8, -30), camera.LocalPosition);
        Assert.Empty(ShownMarkers);

        BattleManager.Instance.Clear();
        Map.Clear();
        Assert.Null(Camera.Main);
        // A map given back is shrunk to zero scale; sceneConfig still refers to it, which is why
        // its scale can be read here.
        Assert.Equal((0, Vector3.Zero), (InUse("marsh"), Map.sceneConfig!.Node.WorldScale));
    }

    [Fact]
    public void Going_from_home_to_the_login_releases_the_line_up_s_map()
    {
        GameSceneManager.Instance.SetScene(SceneName.Home);
        Assert.Equal(1, InUse("marsh"));

        GameSceneManager.Instance.SetScene(SceneName.Login);

        Assert.Equal((0, Vector3.Zero), (InUse("marsh"), Map.sceneConfig!.Node.WorldScale));
    }

    [Fact]
    public void A_camera_is_darkened_only_while_the_effect_is_on()
    {
        var darken = Camera.Main!.Object.Add<DarkenEffect>();
        darken.mat = new Material();
        Game.Step();
        Assert.Same(darken.mat, Camera.Main.Filter);

        darken.Enabled = false;
        Game.Step();
        Assert.Null(Camera.Main.Filter);
    }

    [Fact]
    public void The_bounds_are_the_overlay_s_in_a_battle_and_the_idle_map_s_outside_one()
    {
        Map.SetPlayeMapSide([-1, 2, -3, 4], 5, 10000);
        // The first pair bounds z and the second x, each moved by 10000: z = 20000 is cut to 10000
        // + 2, x = 0 is raised to 10000 - 3, and y becomes 10000 + 5.
        Assert.Equal(new Vector3(9997, 10005, 10002), Map.CheckRolePoint(new Vector3(0, 0, 20000)));

        EnterBattle();
        Assert.Equal(new Vector3(16, 0, 1), Map.CheckRolePoint(new Vector3(50, 7, 1)));
        Assert.True(Map.OnBattlefield(new Vector3(-15, 99, 4), 0));
        Assert.False(Map.OnBattlefield(new Vector3(0, 0, -3.5f), 0));
        // The margin widens the field: x = 21 is 16 + 5, just on the edge, which still counts.
        // Height plays no part, as y = 99 above shows.
        Assert.True(Map.OnBattlefield(new Vector3(21, 0, -8), 5));
    }

    [Fact]
    public void The_camera_shakes_for_half_a_second_and_only_in_a_battle()
    {
        Map.ShakeScene();
        Game.Step(3);
        Assert.Equal(Rect.Unit, Camera.Main!.Viewport);

        EnterBattle();
        FixChance(1);
        Map.ShakeScene();
        Game.StepSeconds(0.4f);
        Assert.Equal(new Rect(0.01f, 0.01f, 1, 1), Camera.Main.Viewport);

        // A second call during a shake does not prolong it: 0.4 + 0.15 seconds is past the half
        // second counted from the first.
        Map.ShakeScene();
        Game.StepSeconds(0.15f);
        Assert.Equal(Rect.Unit, Camera.Main.Viewport);
    }

    [Fact]
    public void The_scenery_is_grey_until_the_last_ultimate_ends()
    {
        var reed = Scenes.Find("reed")!.Get<SpriteRenderer>()!;
        EventManager.Notify(EventType.USE_BIGSKILL, 1L);
        EventManager.Notify(EventType.USE_BIGSKILL, 2L);
        EventManager.Notify(EventType.USED_BIGSKILL, 1L);
        // Two ultimates have begun and only one has ended, so the grey has to stay.
        Assert.Equal(Color.Grey, reed.Tint);

        EventManager.Notify(EventType.USED_BIGSKILL, 2L);
        Assert.Equal(Color.White, reed.Tint);
    }

    [Fact]
    public void A_debugged_range_is_outlined_until_the_next_one()
    {
        Outline(SkillRange.Shape.Circle);
        var line = Map.Get<Polyline>()!;
        Assert.Equal((51, line.Points[0]), (line.Points.Count, line.Points[^1]));
        // Entry 25 of 51 is half way round from the start: centre x = 1 less radius 2 gives -1.
        AssertNear(new Vector3(-1, 0, 0), line.Points[25]);

        Outline(SkillRange.Shape.Rectangle);
        Outline(0);
        Game.Step();
        // The size holds half extents: x runs from 1 - 2 to 1 + 2 and z from -3 to 3. Shape 0
        // leaves the previous outline in place.
        Assert.Equal([new(-1, 0, 3), new(3, 0, 3), new(3, 0, -3), new(-1, 0, -3)], line.Points);

        static void Outline(SkillRange.Shape shape) => EventManager.Notify(
            EventType.DEBUG_SKILL_RANGE, new SkillRange(shape, Vector3.UnitX, Vector3.UnitX, new Vector2(2, 3), 0));
    }

    [Theory]
    [InlineData(450, 8)]
    [InlineData(1000, 10)]
    public void A_narrow_view_scales_the_orthographic_size(int width, float expected)
    {
        var camera = new SceneObject().Add<Camera>();
        (camera.OrthographicSize, camera.Target) = (10, new RenderTexture(width, 1000));
        // Added after the size and target are set, since the scaled size is read without a step in
        // between.
        camera.Object.Add<CameraOrthographicSize>();

        Assert.Equal(expected, camera.OrthographicSize, 0.001f);
    }

    private static void EnterBattle()
    {
        var info = new BattleDataInfo { gattleTimelimit = 90 };
        info.AddAtkTeam(new TeamData { Positions = [1, 0, 0, 0, 0], Roles = [TestField.Role(1, row: 1, level: 5)] });
        info.AddDefTeam(new TeamData { Positions = [9, 0, 0, 0, 0], Roles = [TestField.Role(9, row: 11, level: 5)] });
        // Takes the line-up's heroes off first; the map stays in use for the battle.
        LineUp.ClearArray();
        BattleManager.Instance.EnterBattle(info);
    }
}
