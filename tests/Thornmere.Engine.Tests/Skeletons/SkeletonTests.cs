/*
 * Checks playback of skeleton motions: poses, cues, completion, blending, queued motions and
 * failing listeners. A step lasts 0.25 seconds and the stick figure's motions last one second, so
 * at speed 1 a round takes four steps. The constructor's listeners collect cue names with their
 * text, and the names of completed motions, in _heard in the order they are raised.
 */
namespace Thornmere.Engine.Tests;

public sealed class SkeletonTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _heard = [];
    private readonly Skeleton _skeleton;

    public SkeletonTests()
    {
        _world.Machine.Clock.FrameSeconds = 0.25f;
        _skeleton = StickFigure.AddTo(new SceneObject("stick"));
        _skeleton.Cued += cue => _heard.Add(cue.Name + cue.Text);
        _skeleton.Completed += motion => _heard.Add(motion.Name);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_bone_follows_its_parents_and_a_mirrored_node()
    {
        _skeleton.Play("Raise");
        _skeleton.Time = 1f / 3;
        // A third of the motion turns the arm by 30 degrees: x = 0.5 * cos 30 = 0.433 and y = 1 +
        // 0.5 * sin 30 = 1.25. Turned half round at x = 10, the hand lies at 10 - 0.433.
        AssertHand(0.433f, 1.25f);

        _skeleton.Node.Position = new Vector3(10, 0, 0);
        _skeleton.Node.Angles = new Vector3(0, 180, 0);
        AssertHand(9.567f, 1.25f);
        Assert.Null(_skeleton.BonePosition("tail"));
    }

    /// <summary>
    /// At speed 9 a single step covers 2.25 seconds, so it must raise two full rounds and the start
    /// of a third. At speed 0 not even the cue at time 0 is raised.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 8, "start halfwhoosh Raise")]
    [InlineData(true, 1, 6, "start halfwhoosh Raise start halfwhoosh")]
    [InlineData(true, 9, 1, "start halfwhoosh Raise start halfwhoosh Raise start")]
    [InlineData(true, 0, 8, "")]
    public void Cues_and_ends_are_raised_once_each_time_round(bool loop, float speed, int frames, string expected)
    {
        _skeleton.Speed = speed;
        _skeleton.Play("Raise", loop);
        _world.Step(frames);
        Assert.Equal(expected, string.Join(' ', _heard));
    }

    [Fact]
    public void Setting_the_time_skips_cues_and_an_ended_motion_holds_its_last_pose()
    {
        _skeleton.Play("Raise");
        _skeleton.Time = 0.6f;
        _world.Step(5);
        // Jumping to 0.6 passes over the cues at 0 and 0.5; the completion is still raised.
        Assert.Equal(["Raise"], _heard);
        Assert.Equal("Raise", _skeleton.Current?.Name);
        AssertHand(0, 1.5f);
    }

    [Fact]
    public void A_stopped_figure_keeps_its_pose_until_it_is_reset()
    {
        _skeleton.Play("Away");
        _world.Step();
        _skeleton.Stop();
        _world.Step(8);
        // Away holds the root 200 pixels to the side, which is 2 units plus the hand's 0.5.
        AssertHand(2.5f, 1);
        Assert.Empty(_heard);

        _skeleton.ResetPose();
        AssertHand(0.5f, 1);
    }

    [Theory]
    [InlineData("Away", false, 1.5f)]
    [InlineData("Away", true, 0.5f)]
    [InlineData("Spin", false, 0.5f)]
    public void A_motion_blends_in_by_the_short_way_unless_the_pose_was_reset(string before, bool reset, float x)
    {
        _skeleton.FadeSeconds = 0.5f;
        _skeleton.Play(before);
        _world.Step(4);
        if (reset)
            _skeleton.ResetPose();
        _skeleton.Play("Stand");
        _world.Step();
        // One step is half of the fade, so the hand is midway between 2.5 and 0.5. Spin ends at
        // 360 degrees, the same as 0, so nothing moves; blending the long way would pass 180 and
        // give -0.5.
        AssertHand(x, 1);
    }

    [Fact]
    public void A_waiting_motion_takes_over_with_the_time_left_over()
    {
        _skeleton.Speed = 1.5f;
        _skeleton.PlayNext("Spin", loop: true);
        _skeleton.PlayNext("Raise");
        _world.Step(3);
        // Three steps of 0.375 make 1.125 seconds. Spin gives way at the end of its round although
        // it loops, and Raise begins with the remaining 0.125.
        Assert.Equal(["Spin", "start"], _heard);
        Assert.Equal(0.125f, _skeleton.Time);
    }

    [Fact]
    public void A_listener_may_play_another_motion_which_ends_the_cues_of_the_old_one()
    {
        // One step now covers two seconds, enough for the later cue and the end, both of which
        // must be dropped. The new motion stays at 0 and gets none of the remaining time.
        _skeleton.Speed = 8;
        _skeleton.Cued += _ => _skeleton.Play("Stand", loop: true);
        _skeleton.Play("Raise");
        _world.Step();
        Assert.Equal(["start"], _heard);
        Assert.Equal(("Stand", 0f), (_skeleton.Current?.Name, _skeleton.Time));
    }

    [Fact]
    public void A_failing_listener_is_reported_once_and_holds_up_no_other_figure()
    {
        var other = StickFigure.AddTo(new SceneObject("other"));
        _skeleton.Completed += _ => throw new InvalidOperationException("broken listener");
        _skeleton.Play("Stand");
        other.Play("Stand", loop: true);
        _world.Step(6);
        Assert.Contains("broken listener", Assert.Single(_world.TakeFaults()));
        // Six steps make 1.5 seconds, which leaves 0.5 in the second round.
        Assert.Equal(0.5f, other.Time);
    }

    [Fact]
    public void An_unknown_motion_or_skin_is_refused_and_changes_nothing()
    {
        _skeleton.Play("Spin");
        var error = Assert.Throws<ArgumentException>(() => _skeleton.Play("Dance"));
        Assert.Throws<ArgumentException>(() => _skeleton.Wear("silk"));
        Assert.Equal("The figure 'stick' has no motion 'Dance'.", error.Message);
        Assert.Equal(("Spin", "iron"), (_skeleton.Current?.Name, _skeleton.Skin));
    }

    [Fact]
    public void A_copy_of_a_template_starts_its_first_motion_and_stands_still_while_disabled()
    {
        var template = StickFigure.AddTo(SceneObject.Template("model"));
        (template.FirstMotion, template.FirstSkin) = ("Spin", "gold");
        var copy = template.Object.Copy().Get<Skeleton>()!;
        _world.Step(5);
        copy.Enabled = false;
        _world.Step();
        // After 1.25 seconds the first motion has looped round to 0.25, and the step while
        // disabled adds nothing.
        Assert.Equal(("gold", 0.25f), (copy.Skin, copy.Time));
        Assert.Null(template.Current);
    }

    private void AssertHand(float x, float y)
    {
        // Fails with an exception if the figure has no bone of that name.
        var hand = _skeleton.BonePosition("hand")!.Value;
        Assert.Equal(x, hand.X, 0.001f);
        Assert.Equal(y, hand.Y, 0.001f);
    }
}
