/*
 * Checks the queue behind the manager's asynchronous loads: the order of answers, and what
 * pausing, disposal and a throwing callback do to it. Queue notes each answer with its name, copy
 * and frame, and the tests run frames until the answers are in. The flag isLoadAsync is 1 while a
 * batch is under way and must return to 0, or later loads would wait.
 */
namespace Thornmere.Host.Tests;

public sealed class QueuedLoadTests : ResourceTest
{
    private readonly List<(string Name, SceneObject? Copy, int Frame)> _answers = [];

    [Fact]
    public void Every_name_of_a_batch_gets_its_own_copy_once()
    {
        Queue("a.prefab", "a.ui", "nothing.prefab", "a.prefab");
        Game.Step(10);

        Assert.Equal(["nothing.prefab", "a.prefab", "a.ui", "a.prefab"], _answers.Select(answer => answer.Name));
        Assert.Equal(3, _answers.Select(answer => answer.Copy).OfType<SceneObject>().Distinct().Count());
        Assert.Equal("b", _answers[1].Copy!.Get<Needs>()!.other!.Name);
        // A name asked for twice gets its second copy in a later frame than the first.
        Assert.True(_answers[3].Frame > _answers[2].Frame);
        Assert.Equal("a1 b1 c1", Counts);
    }

    [Fact]
    public void A_load_of_an_open_bundle_answers_in_the_frame_of_its_batch()
    {
        Manager.Instantiate("a");
        Queue("a.prefab");
        // Even with the bundle open, the answer does not come within the call.
        Assert.Empty(_answers);

        Game.Step();
        Assert.NotNull(Assert.Single(_answers).Copy);
    }

    [Fact]
    public void Resuming_during_a_batch_loses_no_load_and_frees_the_queue()
    {
        Queue("a.prefab");
        Game.Step();
        Assert.Equal(1, Manager.isLoadAsync);

        // Resuming resets the flag while the batch is still under way. Its load must be answered
        // all the same, beside the one queued next.
        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);
        Assert.Equal(0, Manager.isLoadAsync);

        Queue("d.prefab");
        Game.Step(10);
        // The names are sorted, as either load may answer first.
        Assert.Equal(["a(Clone)", "d(Clone)"], _answers.Select(answer => answer.Copy!.Name).Order());
        Assert.Equal((0, "a1 b1 c2 d1"), (Manager.isLoadAsync, Counts));
    }

    [Fact]
    public void Disposal_drops_the_waiting_loads_without_a_call_and_frees_the_queue()
    {
        Queue("a.prefab", "a.prefab");
        Game.Step();
        Manager.Dispose();
        // Gives the interrupted batch time to finish. It must neither call back nor leave a bundle
        // open.
        Game.Step(10);
        Assert.Empty(_answers);
        Assert.Equal((0, ""), (Manager.isLoadAsync, Counts));

        Queue("d.prefab");
        Game.Step(10);
        Assert.Equal("d(Clone)", Assert.Single(_answers).Copy!.Name);
    }

    [Fact]
    public void A_failing_callback_does_not_hold_up_the_queue()
    {
        Manager.InstantiateAsync("c", _ => throw new InvalidOperationException("spoilt"));
        Queue("c");
        Game.Step(10);

        // The exception is recorded as a single fault, and the load queued behind it is still
        // answered.
        Assert.Contains("spoilt", Assert.Single(Game.TakeFaults()));
        Assert.Single(_answers);
    }

    private void Queue(params string[] names)
    {
        foreach (var name in names)
            Manager.InstantiateAsync(name, copy => _answers.Add((name, copy, Frame.Count)));
    }
}
