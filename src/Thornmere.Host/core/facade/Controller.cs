/*
 * Routes each message by name, either to a new instance of the registered command or, when the
 * name has no command, to the views subscribed to it. One lock guards the creation of the shared
 * instance, another both maps. Receivers are picked under the lock and called after it is
 * released, so a handler may register, remove or send messages itself.
 */
namespace Thornmere.Host.Core;

/// <summary>The table of commands and subscribed views, for any thread. Handlers run outside its lock.</summary>
public sealed class Controller : IController
{
    private static readonly Lock m_staticSyncRoot = new();
    private static Controller? _instance;

    private readonly Lock m_syncRoot = new();
    private Dictionary<string, Type> m_commandMap;
    private OrderedDictionary<IView, List<string>> m_viewCmdMap;

    static Controller() => ProcessState.OnReset(() => _instance = null);

    private Controller() => InitializeController();

    public static IController Instance
    {
        get
        {
            lock (m_staticSyncRoot)
                return _instance ??= new Controller();
        }
    }

    public void RegisterCommand(string name, Type commandType)
    {
        lock (m_syncRoot)
            m_commandMap[name] = commandType;
    }

    public void RegisterViewCommand(IView view, IEnumerable<string> names)
    {
        // Adds to what the view already hears, without repeats: A and B joined with B and C give
        // A, B, C. A known view keeps its place in the calling order.
        lock (m_syncRoot)
            m_viewCmdMap[view] = [.. m_viewCmdMap.TryGetValue(view, out var known) ? known.Union(names) : names];
    }

    public void ExecuteCommand(IMessage message)
    {
        Type? commandType;
        IView[] views = [];
        lock (m_syncRoot)
        {
            // A registered command hides the name from the views, even if its type turns out not
            // to be an ICommand.
            if (!m_commandMap.TryGetValue(message.Name, out commandType))
                views = SubscribersOf(message.Name);
        }

        if (commandType is not null && Activator.CreateInstance(commandType) is ICommand command)
            command.Execute(message);
        foreach (var view in views)
            view.OnMessage(message);
    }

    public void RemoveCommand(string name)
    {
        lock (m_syncRoot)
            m_commandMap.Remove(name);
    }

    public void RemoveViewCommand(IView view, IEnumerable<string> names)
    {
        // A view left without names keeps its entry, and so its place in the order.
        lock (m_syncRoot)
            m_viewCmdMap.GetValueOrDefault(view)?.RemoveAll(names.Contains);
    }

    public bool HasCommand(string name)
    {
        lock (m_syncRoot)
            return m_commandMap.ContainsKey(name);
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(m_commandMap), nameof(m_viewCmdMap))]
    private void InitializeController() => (m_commandMap, m_viewCmdMap) = ([], []);

    /// <summary>
    /// Call it only with m_syncRoot held. The array is a copy, so later changes to the map do not
    /// disturb the calls.
    /// </summary>
    private IView[] SubscribersOf(string name) =>
        [.. m_viewCmdMap.Where(entry => entry.Value.Contains(name)).Select(entry => entry.Key)];
}
