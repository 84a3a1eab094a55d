/*
 * Checks the effects that actors create, from their timing and direction to their tint, sound and
 * return to the pool, along with the recoil and the followers of a figure. The constructor starts
 * a fight of one against one, so each test begins with a standing Hero and Enemy. Most tests get
 * their effect from Show, which returns only once the effect is running; the time spent waiting
 * for its resource is therefore not measured.
 */
using static Thornmere.Testing.TestStage;

namespace Thornmere.Host.Tests;

public sealed class ShownEffectTests : StageTest
{
    private const string Staged = "eff_staged.prefab";

    public ShownEffectTests() => Stage.Fight([Post], [Post]);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void An_effect_shows_its_late_part_and_goes_after_its_play_length_in_battle_time(float speed)
    {
        Battle.SetSpeed(speed);
        var effect = Show(Hero);
        var (late, start) = (effect.Node.Child(0).Find("late")!.Object, Frame.Time);

        Stage.StepUntil(() => late.Active);
        // Times shrink with the battle speed: at speed 2 the late part comes after 0.25 seconds
        // and the effect goes after 1.2.
        Assert.Equal(0.5f / speed, Frame.Time - start, tolerance: 0.04f);
        Assert.Equal(speed, late.Get<ParticleEmitter>()!.TimeScale);

        Stage.StepUntil(() => !effect.IsAlive);
        Assert.Equal(2.4f / speed, Frame.Time - start, tolerance: 0.04f);
        // The resource is put away inactive and not destroyed.
        Assert.True(late is { IsAlive: true, ActiveInScene: false });
    }

    /// <summary>
    /// The hero faces right and the enemy left. An effect facing left is mirrored by a negative
    /// width, and the direction chooses the angle.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 30, 1)]
    [InlineData(true, 2, 0, 1)]
    [InlineData(false, 0, 10, -1)]
    public void An_effect_is_turned_by_side_and_direction(bool facesRight, int direction, float yaw, float width)
    {
        var resource = Show(facesRight ? Hero : Enemy, direction).Node.Child(0);

        AssertNear(new Vector3(0, yaw, 0), resource.LocalAngles, within: 0.01f);
        Assert.Equal(width, resource.LocalScale.X, tolerance: 0.001f);
    }

    [Fact]
    public void An_effect_stays_slow_and_grey_until_the_last_of_two_cut_ins_ends()
    {
        var effect = Show(Hero);
        var emitter = effect.Object.FindBelow<ParticleEmitter>(includeInactive: true)!;
        // The two cut-ins are told apart by these numbers, and each must be ended with its own.
        EventManager.Notify(EventType.USE_BIGSKILL, 71L);
        EventManager.Notify(EventType.USE_BIGSKILL, 72L);
        var newcomer = Show(Hero);
        // An effect made during a cut-in has missed the notice and must start slow by itself.
        Assert.Equal(0.1f, newcomer.BaseSpeed, tolerance: 0.001f);
        Assert.Equal(0.1f, newcomer.Object.FindBelow<DelayEffect>()!.BaseSpeed, tolerance: 0.001f);

        EventManager.Notify(EventType.USED_BIGSKILL, 71L);
        // One cut-in is still open, so nothing is released yet.
        Assert.Equal((0.1f, Color.Grey), (MathF.Round(emitter.TimeScale, 3), emitter.Tint));

        EventManager.Notify(EventType.USED_BIGSKILL, 72L);
        Assert.Equal((1, Color.White, 1), (emitter.TimeScale, emitter.Tint, newcomer.BaseSpeed));
    }

    [Fact]
    public void A_resource_that_comes_too_late_goes_back_to_the_pool_and_leaves_no_holder()
    {
        var effect = ActorOf(Hero).CreateEffect(Staged, Vector3.Zero, EntityType.Effect, autoRemove: false)!;
        // The actor goes before the resource has come, as no frame has passed since the effect was
        // asked for.
        ActorOf(Hero).Destroy();
        Stage.Step(10);

        Assert.False(effect.IsAlive);
        // The pool knows the resource without its file ending.
        Assert.Equal(0, GamePoolManager.Instance.ObjPool.Pool["eff_staged"].UsedCount);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Effects_are_silent_at_home(bool atHome, float volume)
    {
        GameSceneManager.Instance.IsHome = atHome;

        Assert.Equal(volume, Show(Hero).Object.FindBelow<SoundSource>()!.Volume);
    }

    [Fact]
    public void A_recoil_sways_the_mesh_backwards_first_and_brings_it_home()
    {
        var injured = Hero.GO!.FindBelow<BattleInjured>()!;
        injured.Shake = true;
        Stage.Step();
        // The hero faces right, so backwards is towards a smaller x.
        Assert.True(injured.Node.Position.X < Hero.Position.X);

        Stage.StepUntil(() => !injured.Enabled);
        // Compared without tolerance: the mesh has to be put back exactly, or repeated recoils
        // could move it away.
        Assert.Equal(Vector3.Zero, injured.Node.LocalPosition);
    }

    [Fact]
    public void Followers_keep_to_a_bone_and_to_a_node()
    {
        var (onBone, onNode) = (new SceneObject().Node, new SceneObject().Add<FollowTarget>());
        var follower = FigureOf(Hero).Object.Add<SkeletonPointFollow>();
        // The bone moves one node, which the other object then follows, so both links are tested
        // in a single frame.
        follower.skeletonPoints = [new() { name = "Weapon10", target = onBone }];
        onNode.SetTarget(onBone);

        Stage.Step();

        // In one frame the follower covers half the way from the origin. With the hero at x = -3
        // the bone is at (-2.5, 1, 0) and the follower at (-1.25, 0.5, 0).
        AssertNear((Hero.Position + new Vector3(0.5f, 1, 0)) / 2, onNode.Node.Position, within: 0.01f);
    }

    private Entity Show(HeroPlayer maker, int direction = 0)
    {
        var effect = ActorOf(maker).CreateEffect(Staged, maker.Position, EntityType.Effect, true, null, direction)!;
        Stage.StepUntil(() => effect.IsRunning);
        return effect;
    }
}
