/*
 * Checks how the role manager keeps its roster, its battle slots and the actors that show heroes.
 * Roster changes go in through Lua and are read back in C# through Roles, while fights and actors
 * are driven through Stage. Loading, play and removal advance as a test steps the stage, so an
 * assertion before a step shows what happens at once and one after it shows what waits for a
 * frame. NewRole and Portrait build the fighter and the interface frame that several tests start
 * from.
 */
using static Thornmere.Testing.TestStage;

namespace Thornmere.Host.Tests;

public sealed class RoleManagerTests : StageTest
{
    [Fact]
    public void Scripts_keep_the_roster_and_a_new_level_brings_its_attributes()
    {
        // Hero 7 is removed, hero 8 is on lease, and hero 1 goes to level 2 with -1 in the places
        // that must stay as they are. The update for id 99 matches no hero and has to pass without
        // an error.
        Stage.Lua("""
            local function role(id, level)
                local made = RoleBaseData()
                made.heroId, made.heroUnid, made.HGradeClass, made.RoleAttrType = id, 1, 1, {level}
                return made
            end
            local team, roles = TeamData(), RoleManager.Instance
            for id, level in ipairs({1, 1, 2, 2, 2, 2, 2}) do team:AddRole(role(id, level)) end
            roles:Init(team)
            roles:AddLeaseRoles({role(8, 1)})
            roles:RemoveRoles({7})
            roles:UpdateRoleInfo(1, -1, 2, -1)
            roles:UpdateRoleInfo(99, 1, 2, 1)
            """);

        var hero = Roles.GetHeroPlayer(1, all: false)!;
        // The levels left are 2, 1, 2, 2, 2, 2. Their mean is 11 / 6, or 12 / 7 with the leased
        // hero, and both must come out as 1, so the mean is cut down and not rounded. Quality 1
        // survives the -1, and 1300 is the MaxHP of level 2.
        Assert.Equal((1, 1, 1300), (Roles.MeanLevels, hero.Quality, hero.GetAttr(RoleAttrType.MaxHP)));
        Assert.Null(Roles.GetHeroPlayer(7, all: true));
        // A leased hero is found only when all is true, whereas the removed hero 7 is missing even
        // then.
        Assert.Null(Roles.GetHeroPlayer(8, all: false));
        Assert.NotNull(Roles.GetHeroPlayer(8, all: true));
    }

    /// <summary>
    /// Three levels of 2147483647 add up to 6442450941. A 32-bit sum would wrap to 2147483645 and
    /// give a mean of 715827881, so the sum needs a wider type before it is divided.
    /// </summary>
    [Fact]
    public void The_mean_level_of_heroes_at_the_top_of_the_range_does_not_overflow()
    {
        Stage.Lua("""
            local team = TeamData()
            for id = 1, 3 do
                local made = RoleBaseData()
                made.heroId, made.heroUnid, made.HGradeClass, made.RoleAttrType = id, 1, 1, {2147483647}
                team:AddRole(made)
            end
            RoleManager.Instance:Init(team)
            """);

        Assert.Equal(int.MaxValue, Roles.MeanLevels);
    }

    [Fact]
    public void A_fighter_replaced_under_its_id_dies_unnoticed()
    {
        Stage.Fight([Post], [Post]);
        // The first fighter must be captured here, because Enemy yields the second one as soon as
        // that takes slot 0 under the same id.
        var (first, second) = (Enemy, NewRole(CampType.Def, Enemy.Id));
        Roles.AddBattleRole(second, 0);

        first.OnDie();

        Assert.Same(second, Enemy);
        // The death of the side's one listed fighter could end the fight; a fighter that no longer
        // holds its slot must not stop play.
        Assert.False(Battle.PlayPause);
    }

    [Fact]
    public void The_neutral_stands_at_its_marker_and_hears_of_every_hit()
    {
        TestTables.Fill("passiveaction", new PassiveActionConfig { id = 1, type = 2, tar_type = 1, value = [2] });
        // The skill group is turned into a listener for OneHurt whose action is row 1, added just
        // above. The neutral carries this group, so a hit between the two teams must be what stuns
        // it.
        var listening = ConfigMap.Instance.skillGroupConfigMap.GetConfig(Shifter)!;
        (listening.type, listening.sub_type, listening.passive_action) = (2, (int)PassiveTrigType.OneHurt, [[1]]);
        var info = Stage.Battle(BattleType.Chapter, [[Blow]], [[Post]]);
        info.AddNeutral(new RoleBaseData { heroId = 50, heroUnid = Post, HGradeClass = 1 });
        info.AddNeutralSkill(Shifter);
        Stage.Enter(info);
        // Hits are watched before the first step, so that the one that ends the wait below is not
        // missed.
        var hits = WatchHits();
        Assert.Equal(new Vector3(0, 0, 3), Assert.Single(Shown<GhostControl>()).Node.Position);

        Stage.StepUntil(() => hits.Count > 0);

        Assert.True(Roles.CurrNeutral!.CheckState(RoleStateType.Stun));
    }

    [Fact]
    public void A_display_actor_comes_later_never_steps_and_outlasts_a_clearing_but_not_its_hero()
    {
        var hero = NewRole(CampType.Atk, id: 5);
        RoleControl? actor = null;
        Roles.CreateEntityAsync(hero, made => actor = made, forBattle: false);
        Assert.Null(actor);
        Stage.StepUntil(() => actor is not null);
        // This asks the hero to move. TimeCount still being 0 after five frames shows that a hero
        // with a display actor is not updated.
        hero.isToDest = true;

        EventManager.Notify(EventType.CLEAR_SCENE);
        Stage.Step(5);
        Assert.Equal((true, 0), (actor!.IsAlive, hero.TimeCount));
        Assert.Same(actor.Node, hero.TempTF);

        // Disposing the hero releases its actor, but the actor is checked a frame later, when its
        // removal has gone through.
        hero.Dispose();
        Stage.Step();
        Assert.False(actor.IsAlive);
    }

    [Fact]
    public void An_actor_goes_when_sent_away_before_its_first_frame_or_when_its_fighter_gets_another()
    {
        var hero = NewRole(CampType.Atk, id: 5);
        // The second actor takes the place of the first for the same hero, and both are sent away
        // before any frame has run. A used count of 0 shows that neither model was kept out of the
        // pool.
        var (first, second) = (Roles.CreateEntity(hero), Roles.CreateEntity(hero));
        Roles.AddBattleRole(hero, 0);

        Roles.ClearBattleRoles();
        Stage.Step();

        Assert.False(first.IsAlive || second.IsAlive);
        Assert.Equal(0, GamePoolManager.Instance.ObjPool.Pool["stickman"].UsedCount);
    }

    [Fact]
    public void A_hero_in_the_interface_is_projected_previews_a_skill_and_idles_again()
    {
        var (frame, camera) = Portrait();
        ConfigMap.Instance.skillConfigMap.GetConfig(Shot)!.cast_effect = "eff_spark.prefab";
        var holder = Roles.CreateHeroEntity(1, null, default, frame, quality: 1, forward: true, activeExclusive: true);
        // The model arrives some frames after the holder, so the skeleton cannot be looked up
        // straight away.
        Stage.Step(10);
        var figure = holder.FindBelow<Skeleton>()!;
        Assert.Equal((512, "skin_weapon_2"), (frame.Get<RawImage>()!.Texture!.Width, figure.Skin));
        Assert.Equal((camera.Node.Child(0), Vector3.Zero), (holder.Node.Parent, holder.Node.Child(0).LocalPosition));

        // Played once, the skill is still running at 0.4 seconds, with its effect at the weapon
        // bone. By 1.1 seconds it has ended, the hero idles and the effect is gone.
        Roles.PlaySkillAnim(holder, Shot, loop: false);
        Stage.StepSeconds(0.4f);
        Assert.Equal("Skill1", figure.Current!.Name);
        AssertNear(figure.BonePosition("Weapon10")!.Value, Assert.Single(Shown<BattleEffect>()).Node.Position);

        Stage.StepSeconds(0.7f);
        Assert.Equal("Idle", figure.Current.Name);
        Assert.Empty(Shown<BattleEffect>());
        // An animation that the skeleton lacks falls back to Idle, even with autoIdle off.
        Assert.Equal("Idle", Roles.PlayAnim(holder, "Missing", loop: false, autoIdle: false)!.Current!.Name);
    }

    [Fact]
    public void A_model_that_arrives_after_its_holder_has_gone_returns_to_the_pool()
    {
        // The holder goes before its model has loaded. The steps let the load finish, and the late
        // model must then be back in the pool, ready for reuse, not merely uncounted.
        Roles.DestroyHeroEntity(Roles.CreateHeroEntity(1, null, default, Portrait().Frame, 0, true, false));
        Stage.Step(10);

        Assert.True(GamePoolManager.Instance.ObjPool.Pool["stickman"] is { UsedCount: 0, IsHave: true });
    }

    private static HeroRole NewRole(CampType camp, long id) =>
        new(camp, new RoleBaseData { heroId = id, heroUnid = Post, HGradeClass = 1 });

    private static (SceneObject Frame, Camera Camera) Portrait()
    {
        var frame = SceneObject.WithRect("frame");
        frame.Add<RawImage>();
        var camera = new SceneObject("camera", frame.Node).Add<Camera>();
        // The hero is hung below the camera's first child, so this node has to be the first one
        // added there.
        _ = new SceneObject("roleRoot", camera.Node);
        return (frame, camera);
    }
}
