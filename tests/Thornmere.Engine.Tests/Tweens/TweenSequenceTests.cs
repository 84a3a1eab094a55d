/*
 * Checks how a tween sequence times, loops and ends its parts, nested sequences and calls
 * included. Each test builds a sequence with the TweenWorld helpers, steps frames of 0.1 s and
 * compares the node's x with values worked out by hand. Callbacks write to the shared Calls list,
 * which shows their order and number.
 */
namespace Thornmere.Engine.Tests;

public class TweenSequenceTests : TweenWorld
{
    [Fact]
    public void Each_step_starts_where_and_when_the_longest_one_before_it_ended()
    {
        // The 0.3 s scale outlasts the slide beside it, so the wait runs from 0.3 to 0.4 s and the
        // call falls in frame 4.
        var last = Slide(6, 0.2f);
        new TweenSequence()
            .Then(Slide(2, 0.2f))
            .With(Node.TweenScale(2, 0.3f))
            .ThenWait(0.1f)
            .ThenCall(() => Calls.Add($"frame {Frame.Count}"))
            .Then(last)
            .WhenFinished(() => Calls.Add($"frame {Frame.Count}"));
        // A delay set after the tween was added still counts: x rests at 2 in frame 5, then
        // reaches 4 and 6.
        last.Delayed(0.1f);

        Assert.Equal([1, 2, 2, 2, 2, 4, 6, 6], Trace(8));
        Assert.Equal(["frame 4", "frame 7"], Calls);
        Assert.False(last.IsAlive);
    }

    [Theory]
    [InlineData(LoopKind.Restart, new float[] { 2, 6, 1, 4, 8 }, "a b a b")]
    [InlineData(LoopKind.BackAndForth, new float[] { 2, 6, 6, 2, 0 }, "a b")]
    [InlineData(LoopKind.Incremental, new float[] { 2, 6, 9, 12, 16 }, "a b a b")]
    public void A_sequence_loops_as_one(LoopKind kind, float[] expected, string calls)
    {
        // A lap lasts 0.25 s, so frame 3 is 0.05 s into lap two: x is 1 on a restart, 6 on the way
        // back and 8 + 1 = 9 when laps add up. Calls stay silent on the way back.
        new TweenSequence()
            .ThenCall(Note("a")).Then(Slide(2, 0.1f)).Then(Slide(8, 0.15f)).ThenCall(Note("b"))
            .Looped(2, kind);
        Assert.Equal(expected, Trace(5));
        Assert.Equal(calls, string.Join(' ', Calls));
    }

    [Fact]
    public void Finishing_plays_out_nested_sequences_and_stopping_does_not()
    {
        Nested().Stop();
        Step(30);
        Assert.Equal((0, 0), (X, Calls.Count));

        Nested().Stop(finish: true);
        Assert.Equal((7, 1), (X, Calls.Count));

        Tween Nested() => new TweenSequence()
            .Then(new TweenSequence().Then(Slide(5, 1)).ThenCall(Note("inner")))
            .Then(Slide(2, 1).Relative());
    }

    [Fact]
    public void A_call_that_stops_the_sequence_cuts_off_the_rest()
    {
        var sequence = new TweenSequence();
        // The slide has no length, so it would put x at 5 in this same frame if the sequence went
        // on.
        sequence.ThenCall(() => sequence.Stop()).Then(Slide(5, 0)).WhenFinished(Note("finish"));
        Step(2);
        Assert.Equal((0, 0), (X, Calls.Count));
    }

    [Fact]
    public void An_endless_sequence_lasts_until_all_its_targets_are_destroyed()
    {
        var other = new SceneObject();
        var sequence = new TweenSequence().Then(other.Node.TweenScale(2, 0.1f)).Then(Slide(2, 0.2f))
            .Looped(Tween.Forever).WhenStopped(Note("stop"));
        other.DestroyNow();
        // The part whose target is gone still takes its 0.1 s, so the slide is only halfway in
        // frame 2.
        Assert.Equal([0, 1], Trace(2));

        Node.Object.DestroyNow();
        Step(3);
        Assert.False(sequence.IsAlive);
        Assert.Empty(Calls);
    }

    [Fact]
    public void A_tween_cannot_be_added_twice_nor_a_sequence_to_itself()
    {
        var inner = new TweenSequence();
        var outer = new TweenSequence().Then(inner);
        Assert.Throws<ArgumentException>(() => outer.Then(inner));
        Assert.Throws<ArgumentException>(() => inner.Then(outer));
    }
}
