/*
 * Checks when routines resume and what ends them. Note writes down the frame number at its start
 * and after each wait, so the numbers in _frames show in which frame a wait ended. StartRoutine
 * runs a routine up to its first wait at once, which is why the lists begin with frame 0.
 */
namespace Thornmere.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Runner _runner = new SceneObject("runner").Add<Runner>();
    private readonly List<int> _frames = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Each_wait_ends_in_its_own_frame()
    {
        _world.Machine.Clock.FrameSeconds = 0.1f;
        Frame.TimeScale = 0.5f;

        // Half speed makes a frame 0.05 scaled seconds, so 0.2 seconds take four frames (2 to 6)
        // and 0.2 unscaled seconds take two (6 to 8). The waits are built before the start, yet
        // their time counts from the yield.
        _runner.StartRoutine(Note(
            Wait.NextFrame, Wait.EndOfFrame, Wait.EndOfFrame, Wait.Seconds(0.2f), Wait.UnscaledSeconds(0.2f)));
        _world.Step(10);

        Assert.Equal([0, 1, 1, 2, 6, 8], _frames);
    }

    [Fact]
    public void A_routine_waits_for_another()
    {
        var inner = _runner.StartRoutine(Note(Wait.NextFrame, Wait.NextFrame));
        var outer = _runner.StartRoutine(Note(inner));

        _world.Step(3);

        // The outer routine resumes in frame 2, the same frame in which the inner one ends.
        Assert.Equal([0, 0, 1, 2, 2], _frames);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void A_routine_outlasts_disabling_but_not_deactivation()
    {
        _runner.StartRoutine(Note(Wait.NextFrame, Wait.NextFrame));
        _runner.Enabled = false;
        _world.Step();
        _runner.Object.Active = false;
        _runner.Object.Active = true;
        _world.Step();

        // The wait in frame 1 still ends while the component is disabled. Reactivating the object
        // does not bring the routine back, so frame 2 is missing.
        Assert.Equal([0, 1], _frames);
    }

    [Fact]
    public void A_routine_that_throws_ends_alone()
    {
        _runner.StartRoutine(Snap());
        _runner.StartRoutine(Note(Wait.NextFrame));

        _world.Step(2);

        Assert.Contains("snapped", Assert.Single(_world.TakeFaults()));
        Assert.Equal([0, 1], _frames);

        static IEnumerator<Wait> Snap()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("snapped");
        }
    }

    private IEnumerator<Wait> Note(params Wait[] waits)
    {
        _frames.Add(Frame.Count);
        foreach (var wait in waits)
        {
            yield return wait;
            _frames.Add(Frame.Count);
        }
    }

    private sealed class Runner : Component;
}
