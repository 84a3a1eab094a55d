/*
 * Covers message routing through the facade, the registry of managers by name, and the life of
 * scene singletons. Listener serves as both view and command and writes into the list that travels
 * as the message body, so the list shows who was reached and in what order. Counter counts its own
 * initialisations to show that a singleton is set up once.
 */
namespace Thornmere.Host.Tests;

public sealed class FacadeTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly AppFacade _facade = AppFacade.Instance;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_command_takes_a_message_away_from_the_views()
    {
        var heard = new List<string>();
        // The first ping finds no command and goes to the view. Once a command holds the name, the
        // second ping goes to the command alone, and a message that nobody knows is dropped
        // without an error.
        Controller.Instance.RegisterViewCommand(new Listener(), ["ping"]);

        _facade.SendMessageCommand("ping", heard);
        _facade.RegisterCommand("ping", typeof(Listener));
        _facade.SendMessageCommand("ping", heard);
        _facade.SendMessageCommand("unknown", heard);

        Assert.Equal(["view", "command"], heard);
    }

    [Fact]
    public void A_manager_is_added_once_and_is_also_its_singleton()
    {
        var timers = _facade.AddManager<TimerManager>(ManagerName.Timer);

        // Adding under a taken name returns the manager already there. Instance must find that
        // same component and not create a "Singleton" object of its own. A name without a manager
        // gives null, but a wrong type throws.
        Assert.Same(timers, _facade.AddManager<TimerManager>(ManagerName.Timer));
        Assert.Same(timers, TimerManager.Instance);
        Assert.Null(Scenes.Find("Singleton"));
        Assert.Null(_facade.GetManager<TimerManager>(ManagerName.Panel));
        Assert.Throws<InvalidCastException>(() => _facade.GetManager<View>(ManagerName.Timer));
    }

    [Fact]
    public void A_singleton_outlives_scenes_but_stays_empty_once_destroyed()
    {
        var counter = Counter.Instance;
        Scenes.Replace("next", SceneObject.Template("next"));
        Assert.Same(counter, Counter.Instance);
        Assert.Equal(1, counter.Initialised);

        // After the destruction, Register leaves one Counter in the scenes, yet Instance must stay
        // null. Code that runs during shutdown therefore has to expect null.
        counter.Object.DestroyNow();
        Counter.Register();

        Assert.Null(Counter.Instance);
        Assert.Single(Scenes.FindAll<Counter>());
    }

    [Fact]
    public void Of_two_candidates_one_becomes_the_singleton_with_a_complaint()
    {
        Counter[] both = [new SceneObject().Add<Counter>(), new SceneObject().Add<Counter>()];

        // Either candidate may win, so the test fixes only that the winner is one of the two, that
        // a single one is initialised and that one complaint is logged.
        Assert.Contains(Counter.Instance, both);
        Assert.Equal(1, both.Sum(counter => counter.Initialised));
        Assert.Equal(["Singleton error.multi-object"], _world.Logged);
    }

    private sealed class Counter : Singleton<Counter>
    {
        public int Initialised { get; private set; }

        public override void Initialise() => Initialised++;
    }

    private sealed class Listener : ICommand, IView
    {
        public void Execute(IMessage message) => ((List<string>)message.Body!).Add("command");

        public void OnMessage(IMessage message) => ((List<string>)message.Body!).Add("view");
    }
}
