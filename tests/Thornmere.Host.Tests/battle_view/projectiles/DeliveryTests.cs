/*
 * Casts skills on a test stage, from blows and projectiles to beams, dashes and pets, and checks
 * whom they hit, how they move and what they leave behind. A hero's number is also the key of its
 * skill row, so tests change the row first and then call Stage.Fight. After that they step the
 * stage, often up to a projectile with NextBullet, and compare positions, hits or motions.
 */
using static Thornmere.Testing.TestStage;

namespace Thornmere.Host.Tests;

public sealed class DeliveryTests : StageTest
{
    [Theory]
    [InlineData(Blow, new[] { 0 })]
    [InlineData(Shot, new[] { 0 })]
    [InlineData(StraightBack, new[] { 0 })]
    [InlineData(ArcBack, new[] { 0 })]
    [InlineData(Bounce, new[] { 0, 1 })]
    [InlineData(Pierce, new[] { 0, 2 })]
    [InlineData(TestStage.Ray, new[] { 0 })]
    [InlineData(Dash, new[] { 0 })]
    [InlineData(PetOwner, new[] { 0 })]
    public void Each_recipe_hits_whom_it_should_leaves_nothing_behind_and_is_cast_again(int hero, int[] slots)
    {
        Stage.Fight([hero], [Post, Post, Post]);
        var hits = WatchHits();

        Stage.StepSeconds(3.9f);

        Assert.Equal(slots, hits);
        Assert.Empty(Shown<IBaseEffect>());
        Assert.Equal(("Idle", 1), (FigureOf(Hero).Current!.Name, FigureOf(Hero).Speed));

        // One cast fits into the first 3.9 seconds and the next into these 4, and the list from
        // WatchHits goes on filling, so the slots appear twice.
        Stage.StepSeconds(4);
        Assert.Equal([.. slots, .. slots], hits);
    }

    [Fact]
    public void A_projectile_flies_level_from_the_weapon_at_the_battles_speed_and_waits_out_a_pause()
    {
        Stage.Fight([Shot], [Post]);
        var arrow = NextBullet();
        AssertNear(new Vector3(-2.4f, 1, 0), arrow.Node.Position);

        Battle.OnPause(true);
        var held = arrow.Node.Position;
        Stage.StepSeconds(6);
        Assert.Equal(held, arrow.Node.Position);

        // Set during the pause and used on resuming: 2.4 units in 0.1 seconds is 24 a second,
        // which makes 12 at speed 1.
        Battle.SetSpeed(2);
        Battle.OnPause(false);
        Stage.StepSeconds(0.1f);
        AssertNear(held + new Vector3(2.4f, 0, 0), arrow.Node.Position, within: 0.01f);
    }

    [Fact]
    public void A_negative_speed_makes_the_flight_last_the_first_delay()
    {
        var row = ConfigMap.Instance.skillConfigMap.GetConfig(Shot)!;
        (row.bullet_speed, row.delay) = (-1, [1500]);
        Stage.Fight([Shot], [Post]);
        var hits = WatchHits();
        // Time is taken from the projectile's appearance: no hit at 1.4 seconds and one by 1.55,
        // on either side of the 1500 milliseconds in delay.
        NextBullet();

        Stage.StepSeconds(1.4f);
        Assert.Empty(hits);
        Stage.StepSeconds(0.15f);
        Assert.Single(hits);
    }

    [Theory]
    [InlineData(StraightBack, 0, 0)]
    [InlineData(ArcBack, 2.7f, 1)]
    public void A_returning_projectile_ends_where_it_began(int hero, float swerve, float motionSpeed)
    {
        Stage.Fight([hero], [Post]);
        var arrow = NextBullet().Node;
        var path = new List<Vector3>();
        // The caster's motion is held at speed 0 while the straight projectile is out, but runs on
        // at 1 during the arc.
        Assert.Equal(motionSpeed, FigureOf(Hero).Speed);

        // The position is recorded before each step, so the last entry is where the projectile was
        // just before it was removed.
        for (; arrow.IsAlive; Stage.Step())
            path.Add(arrow.Position);

        AssertNear(path[0], path[^1], within: 0.5f);
        Assert.Equal(3, path.Max(point => point.X), tolerance: 0.3f);
        Assert.Equal(swerve, path.Max(point => MathF.Abs(point.Z)), tolerance: 0.2f);
    }

    [Fact]
    public void A_beam_follows_its_projectile_once_that_is_in_the_pool()
    {
        Stage.Fight([TestStage.Ray], [Post]);
        Stage.StepSeconds(3);
        Assert.Contains(Stage.Logged, line => line.Contains("no contact!"));

        var arrow = NextBullet();
        Stage.StepSeconds(0.2f);

        var length = arrow.Node.Position.X - Hero.Position.X - 0.5f;
        // One repeat covers 0.4 units of beam, measured from 0.5 in front of the hero, so a length
        // of 2 would make 5 repeats.
        Assert.Equal(length / 0.4f, Assert.Single(Shown<Beam>()).Repeats, tolerance: 0.05f);
        Stage.StepSeconds(0.5f);
        Assert.Empty(Shown<BulletLine>());
    }

    [Fact]
    public void Clearing_the_scene_removes_a_bouncing_projectile_too()
    {
        Stage.Fight([Bounce], [Post, Post]);
        var orb = NextBullet();

        EventManager.Notify(EventType.CLEAR_SCENE);
        Stage.Step();

        Assert.False(orb.IsAlive);
    }

    [Fact]
    public void A_dash_ends_short_of_its_target_and_a_pet_far_off_rejoins_its_owner()
    {
        Stage.Fight([Dash, PetOwner], [Post]);
        var (owner, pet) = (Roles.CurrTeam[1]!, Roles.CurrTeam[1]!.pets[0]);

        // The pet strikes from the enemy's own position, then has 2.5 seconds to come back to
        // within 1.1 of its owner.
        Stage.StepUntil(() => FigureOf(pet).Current?.Name == "Skill1");
        AssertNear(Enemy.Position, pet.Position);
        Stage.StepSeconds(2.5f);

        AssertNear(new Vector3(1, 0, 0), Hero.Position);
        AssertNear(owner.Position, pet.Position, within: 1.1f);
    }

    [Fact]
    public void A_piercing_dash_leaves_no_second_box_for_later_shots_to_strike()
    {
        var row = ConfigMap.Instance.skillConfigMap.GetConfig(Dash)!;
        (row.range_type, row.range_param) = ((int)RangeType.Piercing, [40000]);
        Stage.Fight([Dash], [Post]);
        var dash = NextBullet();
        Stage.Step(2);
        // The second box belongs to the dash and must not outlive it, or the hero would offer two
        // colliders to later shots.
        Assert.Equal(2, Hero.GO!.FindAllBelow<BoxCollider>().Count);

        Stage.StepUntil(() => !dash.IsAlive);
        Stage.Step(2);

        Assert.Single(Hero.GO.FindAllBelow<BoxCollider>());
    }

    [Fact]
    public void A_pet_that_lands_during_a_cut_in_does_not_stay_grey()
    {
        Stage.Fight([PetOwner], [Post]);
        var flight = NextBullet();
        var figure = FigureOf(Hero.pets[0]).Get<Renderer>()!;
        EventManager.Notify(EventType.USE_BIGSKILL, 71L);
        Assert.Equal(Color.Grey, figure.Tint);

        // The flight ends between the two events, and landing must not keep the later one from
        // restoring the figure's colour.
        Stage.StepUntil(() => !flight.IsAlive);
        EventManager.Notify(EventType.USED_BIGSKILL, 71L);

        Assert.Equal(Color.White, figure.Tint);
    }

    [Fact]
    public void A_pet_that_lags_behind_idles_on_undisturbed()
    {
        Stage.Fight([PetOwner], [Post]);

        // A motion time above 0.4 shows that Idle kept running; restarting it whenever the pet
        // follows its owner would keep the time near 0.
        Assert.True(FigureOf(Hero.pets[0]) is { Current.Name: "Idle", Time: > 0.4f });
    }

    [Theory]
    [InlineData(Blow, "Skill1", 0.8f)]
    [InlineData(Blow, "Missing", 0)]
    [InlineData(Blow, "Skill1 Skill2", 0)]
    [InlineData(Dash, "", 0.6f)]
    public void A_cast_without_an_ending_of_its_own_ends_with_its_motion(int hero, string motions, float seconds)
    {
        // With end_efforact at 0 the cast takes its end from the motions: 0.8 seconds for Skill1,
        // but 0 for "Missing" or for two names at once.
        var row = ConfigMap.Instance.skillConfigMap.GetConfig(hero)!;
        (row.end_efforact, row.cast_action) = (0, [.. motions.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        if (hero == Dash)
            (row.cast_leadtime, row.bullet_speed) = (0, 67000);
        Stage.Fight([hero], [Post]);
        Stage.StepUntil(() => Hero.State is RoleAtk);
        var start = Frame.Time;

        Stage.StepUntil(() => Hero.State is RoleIdle);

        Assert.Equal(seconds, Frame.Time - start, tolerance: 0.1f);
    }

    private BulletItem NextBullet()
    {
        // A projectile already in flight satisfies the wait, so a caller that wants a new one must
        // let the old one end first.
        Stage.StepUntil(() => Shown<BulletItem>().Count > 0);
        return Shown<BulletItem>()[0];
    }
}
