/*
 * Checks single tweens: delay, easing, laps, callbacks, playing control, stopping, faults and
 * memory use. Most tests start a slide on the node of TweenWorld, step the world frame by frame
 * and compare the traced x with exact values, so an error of one frame in the timing shows up.
 * Callbacks are noted in Calls, whose order is part of what is checked.
 */
namespace Thornmere.Engine.Tests;

public class TweenTests : TweenWorld
{
    [Fact]
    public void A_tween_reads_its_start_after_the_delay_and_slows_down_by_default()
    {
        Node.TweenLocalPosition(new Vector3(116, 0, 0), 0.4f).Delayed(0.2f);
        Step();
        Node.LocalPosition = new Vector3(100, 0, 0);
        // The slide runs from 100, where the node stood when the delay ended. A quarter of the way
        // in time gives 1 - 0.75 x 0.75 = 0.4375 of the 16 units, which is 7.
        Assert.Equal([100, 107, 112, 115, 116, 116], Trace(6));
    }

    [Fact]
    public void Callbacks_come_in_order_in_the_frame_that_fills_the_duration()
    {
        // 0.02 has no exact binary form, so fifty frames need not add up to exactly 1 s. The
        // fiftieth must end the tween all the same.
        Machine.Clock.FrameSeconds = 0.02f;
        var tween = Slide(1, 1).WhenStarted(Note("start")).WhenFinished(Note("finish")).WhenStopped(Note("stop"));
        Step(49);
        // Added after 49 frames, so that only the last step is noted.
        tween.WhenStepped(Note("step"));
        Step();
        Assert.Equal(["start", "step", "finish", "stop"], Calls);
        Assert.False(tween.IsAlive);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 3, new float[] { 4, 8, 2, 6, 0, 4, 8, 10, 10 })]
    [InlineData(LoopKind.BackAndForth, 2, new float[] { 4, 8, 8, 4, 0, 0 })]
    [InlineData(LoopKind.BackAndForth, Tween.Forever, new float[] { 4, 8, 8, 4, 0, 4, 8, 8 })]
    [InlineData(LoopKind.Incremental, 3, new float[] { 4, 8, 12, 16, 20, 24, 28, 30, 30 })]
    public void Laps_follow_each_other_without_losing_time(LoopKind kind, int laps, float[] expected)
    {
        // Laps of 0.25 s do not fit frames of 0.1 s, so the surplus has to carry over. Frame 3 is
        // 0.05 s into lap two: 2 on a restart, 8 on the way back, 12 when laps add up.
        Slide(10, 0.25f).Looped(laps, kind);
        Assert.Equal(expected, Trace(expected.Length));
    }

    [Fact]
    public void A_relative_tween_by_speed_takes_its_length_from_the_offset()
    {
        Node.LocalPosition = new Vector3(100, 0, 0);
        // The second number is now a speed: 6 units at 20 per second take 0.3 s. Measured from 100
        // to 6, the way would be 94 units.
        Slide(6, 20).Relative().BySpeed();
        Assert.Equal([102, 104, 106, 106], Trace(4));
    }

    [Fact]
    public void A_curve_is_stretched_over_the_duration()
    {
        // The curve's keys span 0 to 2, so 0.4 s of tween covers both halves. Its value may pass
        // 1: at 0.2 s it is 2, which puts x at 20.
        Slide(10, 0.4f).Eased(new Curve(new(0, 0), new(1, 2), new(2, 1)));
        Assert.Equal([10, 20, 15, 10], Trace(4));
    }

    [Fact]
    public void A_kept_tween_can_be_played_both_ways_paused_and_sought()
    {
        var tween = Slide(3, 0.3f).Kept().WhenFinished(Note("finish"));
        Step(5);
        tween.RunBackwards();
        Assert.Equal([2, 1, 0, 0], Trace(4));
        tween.RunForwards();
        tween.Seek(0.15f, playOn: false);
        Assert.Equal([1.5f, 1.5f], Trace(2));
        tween.Resume();
        Assert.Equal([2.5f, 3, 3], Trace(3));
        // One for each arrival at the end going forwards. Running back to the start notes nothing.
        Assert.Equal(["finish", "finish"], Calls);
    }

    [Theory]
    [InlineData(false, 1, 0, "stop")]
    [InlineData(true, 1, 10, "finish stop")]
    [InlineData(true, Tween.Forever, 0, "stop")]
    public void Stopping_finishes_on_request_even_during_the_delay(bool finish, int laps, float x, string calls)
    {
        Slide(10, 1).Delayed(0.2f).Looped(laps).Tagged(7.0).WhenFinished(Note("finish")).WhenStopped(Note("stop"));
        Step();
        // Tags are compared by value and type: the text "7" finds nothing, while a separately
        // boxed 7.0 matches. The result counts the tweens stopped, so StopOn then finds none left.
        Assert.Equal(0, Tween.StopTagged("7", finish));
        Assert.Equal(1, Tween.StopTagged(7.0, finish));
        Assert.Equal(0, Tween.StopOn(Node, finish));
        // Long enough for the delay and the whole slide, which shows that nothing runs on. An
        // endless tween has no end to jump to, so even a finishing stop leaves x at 0.
        Step(20);
        Assert.Equal((x, calls), (X, string.Join(' ', Calls)));
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_ends_quietly()
    {
        var playing = Slide(10, 0.3f).WhenFinished(Note("finish")).WhenStopped(Note("stop"));
        var paused = Slide(10, 0.3f);
        // A paused tween does not advance, yet it too must notice that its target is gone.
        paused.Pause();
        Node.Object.Destroy();
        Step(5);
        Assert.Empty(Calls);
        Assert.False(playing.IsAlive || paused.IsAlive);
    }

    [Fact]
    public void A_callback_may_stop_everything_and_start_a_tween_that_begins_next_frame()
    {
        Slide(1, 0).WhenFinished(() =>
        {
            Tween.StopAll();
            Slide(3, 0.2f);
        });
        Slide(99, 1);
        // The new slide starts from 1 and first moves in frame 2. Had it also been stepped in the
        // frame that made it, the trace would begin with 2.
        Assert.Equal([1, 2, 3], Trace(3));
    }

    [Fact]
    public void A_fault_is_reported_once_and_other_tweens_go_on()
    {
        Tween.Number(0, 1, 1, _ => throw new InvalidOperationException("in the setter"));
        Slide(3, 0.3f).WhenStepped(() => throw new InvalidOperationException("in the callback"));
        Assert.Equal([1, 2, 3], Trace(3));
        // Both delegates throw whenever they are called, but each tween reports one fault. A
        // throwing callback does not keep its own slide from reaching 3.
        Assert.Equal(2, TakeFaults().Length);
    }

    [Fact]
    public void Two_hundred_running_tweens_allocate_nothing()
    {
        for (var i = 0; i < 50; i++)
        {
            Slide(10, 0.35f).Looped(Tween.Forever, LoopKind.BackAndForth).WhenStepped(() => { });
            Node.TweenLocalPath([Vector3.One, Vector3.UnitY], 0.7f).Looped(Tween.Forever);
            new TweenSequence()
                .Then(Node.TweenRotation(new Vector3(0, 0, 90), 0.3f))
                .With(Node.TweenShake(new Shake(5, 10, 90, true, true), 0.5f))
                .ThenCall(() => { })
                .Looped(Tween.Forever);
        }
        // These 2 s take every tween here through more than one lap, so that what is set up on
        // first use is not counted below.
        Step(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(50);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
