/*
 * Schedules callbacks on the shared TimerManager and steps a TestWorld by hand, so each test
 * decides how much time has passed. Callbacks put their names into _fired, whose order and content
 * the tests then compare. The world is made before a test body runs and disposed after it.
 */
namespace Thornmere.Host.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TimerManager _timers = TimerManager.Instance;
    private readonly List<string> _fired = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Calls_due_together_run_newest_first_and_no_delay_means_now()
    {
        _world.Machine.Clock.FrameSeconds = 0.25f;
        // The call without a delay takes id 0 and uses up no number, so the delayed ones get 1 and
        // 2. Two steps of 0.25 s bring both due together, and id 2 runs before id 1.
        int[] ids = [After(0.5f, "first"), After(0, "now"), After(0.5f, "second")];

        _world.Step();
        Assert.Equal(["now"], _fired);
        _world.Step();

        Assert.Equal(["now", "second", "first"], _fired);
        Assert.Equal([1, 0, 2], ids);
    }

    [Fact]
    public void A_cancelled_call_never_runs_even_when_it_was_due()
    {
        _timers.Remove(After(0.01f, "cancelled early"));
        var due = After(0.01f, "cancelled while due");
        // Scheduled after its target, the remover runs first under the newest-first order, while
        // the target is still waiting in the same step.
        _timers.DelayCall(0.01f, () => _timers.Remove(due));
        After(0.1f, "kept");

        _world.StepSeconds(0.2f);

        Assert.Equal(["kept"], _fired);
    }

    [Fact]
    public void A_callback_may_empty_the_list_and_add_to_it()
    {
        After(0.01f, "dropped");
        _timers.DelayCall(0.01f, () =>
        {
            _timers.RemoveAll();
            After(0.01f, "added");
        });

        _world.Step();
        Assert.Empty(_fired);
        _world.Step();
        Assert.Equal(["added"], _fired);
    }

    [Fact]
    public void A_callback_that_throws_is_reported_once_and_the_others_run()
    {
        After(0.01f, "older");
        _timers.DelayCall(0.01f, () => throw new InvalidOperationException("snapped"));

        _world.Step();
        Assert.Equal(["older"], _fired);
        // Further steps would repeat the fault if the throwing call had stayed in the list.
        _world.Step(3);
        Assert.Contains("snapped", Assert.Single(_world.TakeFaults()));
    }

    private int After(float seconds, string name) => _timers.DelayCall(seconds, () => _fired.Add(name));
}
