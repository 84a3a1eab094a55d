/*
 * Checks the order in which components get their callbacks, and how copying, destruction and scene
 * changes affect them. Probe records its callbacks as words, and Take returns and clears them, so
 * an assertion covers just the calls since the previous Take. Linked records the paths of its
 * nodes during OnCreate, which shows how much of a copy or scene is in place by then.
 */
namespace Thornmere.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_component_gets_its_calls_in_order_and_lives_until_the_frame_ends()
    {
        var probe = new SceneObject("a").Add<Probe>();
        Assert.Equal("create enable", probe.Take());

        _world.Step();
        Assert.Equal("start update late", probe.Take());

        probe.Object.Destroy();
        Assert.True(probe.IsAlive);
        // The first step still updates the object and destroys it at the end of the frame; the
        // second shows that no further calls come.
        _world.Step(2);
        Assert.Equal("update late disable destroy", probe.Take());
        Assert.False(probe.IsAlive || probe.Node.IsAlive || probe.Object.IsAlive);
    }

    [Fact]
    public void Creation_waits_until_everything_above_is_active()
    {
        var parent = new SceneObject("parent") { Active = false };
        var probe = new SceneObject("child", parent.Node).Add<Probe>();
        _world.Step();
        Assert.Equal("", probe.Take());

        // Leaving the inactive parent makes the child active and creates it. Going back only
        // disables it, and activating the parent enables it without a second create.
        probe.Node.SetParent(null);
        probe.Node.SetParent(parent.Node);
        parent.Active = true;
        Assert.Equal("create enable disable enable", probe.Take());
    }

    [Fact]
    public void Updates_go_by_age_and_pass_over_what_an_earlier_one_switched_off()
    {
        var order = new List<string>();
        // ToArray creates the objects here, in the order a, b, c, which sets their age.
        var probes = "abc".Select(name => new SceneObject($"{name}").Add<Probe>()).ToArray();
        Array.ForEach(probes, probe => probe.Updating = () => order.Add(probe.Name));
        _world.Step();
        // Switching the oldest off and on must not move it behind the others.
        probes[0].Enabled = false;
        probes[0].Enabled = true;
        // Added after the handler that logs the name, so in the second frame a is noted first and
        // then destroys b before its turn.
        probes[0].Updating += () => probes[1].Object.DestroyNow();

        _world.Step();

        Assert.Equal(["a", "b", "c", "a", "c"], order);
    }

    [Fact]
    public void A_component_that_throws_is_reported_and_the_frame_goes_on()
    {
        new SceneObject("broken").Add<Probe>().Updating = () => throw new InvalidOperationException("snapped");
        var next = new SceneObject().Add<Probe>();

        _world.Step();

        Assert.Matches("broken.*snapped", Assert.Single(_world.TakeFaults()));
        // Only the end is compared because the calls from creation have not been taken yet.
        Assert.EndsWith("update late", next.Take());
    }

    [Fact]
    public void A_copy_is_complete_before_it_is_created_and_refers_to_its_own_nodes()
    {
        var outsider = new SceneObject("outsider").Node;
        var template = SceneObject.Template("hero");
        var source = template.Add<Linked>();
        source.Links = [new Link { Node = new SceneObject("hand", template.Node).Node }, new Link { Node = outsider }];

        var copy = template.Copy().Get<Linked>()!;

        // The link to the template's own child now leads to the copy's child, while the link to a
        // node outside stays as it was. The source still points at its own hand, so the Link
        // objects are not shared.
        Assert.Equal(["hero(Clone)/hand", "outsider"], copy.SeenAtCreation);
        Assert.Equal("hero/hand", source.Links[0].Node!.Path);
        Assert.Empty(source.SeenAtCreation);
    }

    [Fact]
    public void A_new_scene_replaces_all_that_does_not_persist()
    {
        var (kept, lost) = (new SceneObject("kept"), new SceneObject("lost"));
        kept.KeepAcrossScenes();
        var detached = new SceneObject("detached", kept.Node);
        // A child made under a persisting object keeps persisting after it leaves that parent.
        detached.Node.SetParent(null);
        var scene = SceneObject.Template("marsh");
        var linked = new SceneObject("first", scene.Node).Add<Linked>();
        linked.Links = [new Link { Node = new SceneObject("second", scene.Node).Node }];

        Scenes.Replace("marsh", scene);

        Assert.False(lost.IsAlive);
        Assert.Equal(["kept", "detached", "first", "second"], Scenes.Roots.Select(root => root.Name));
        // The path is "second" and not "marsh/second", so the template's children are already
        // roots when OnCreate runs.
        Assert.Equal(["second"], Scenes.Find("first")!.Get<Linked>()!.SeenAtCreation);
    }

    [Fact]
    public void Running_components_hear_of_pause_resume_and_quit()
    {
        var probe = new SceneObject().Add<Probe>();
        GameLoop.SetPaused(true);
        // Repeating the same state must not raise a second pause.
        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);
        GameLoop.Stop();

        Assert.Equal("create enable pause resume quit disable destroy", probe.Take());
    }

    private sealed class Probe : Component
    {
        private readonly List<string> _calls = [];

        public Action? Updating { get; set; }

        public string Take()
        {
            var calls = string.Join(' ', _calls);
            _calls.Clear();
            return calls;
        }

        protected override void OnCreate() => _calls.Add("create");
        protected override void OnEnable() => _calls.Add("enable");
        protected override void OnStart() => _calls.Add("start");
        protected override void OnLateUpdate() => _calls.Add("late");
        protected override void OnDisable() => _calls.Add("disable");
        protected override void OnDestroy() => _calls.Add("destroy");
        protected override void OnSuspend(bool paused) => _calls.Add(paused ? "pause" : "resume");
        protected override void OnQuit() => _calls.Add("quit");

        protected override void OnUpdate()
        {
            // Noted before the handler runs, so the update is on record even if the handler
            // throws.
            _calls.Add("update");
            Updating?.Invoke();
        }
    }

    /// <summary>
    /// Holds a node one level below the component, inside a list, so a copy must reach past the
    /// component's own fields to redirect it.
    /// </summary>
    [Stored]
    private sealed class Link
    {
        public Node? Node;
    }

    private sealed class Linked : Component
    {
        public List<Link> Links = [];

        public string[] SeenAtCreation { get; private set; } = [];

        protected override void OnCreate() => SeenAtCreation = [.. Links.Select(link => link.Node!.Path)];
    }
}
