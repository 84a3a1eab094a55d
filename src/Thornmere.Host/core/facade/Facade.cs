/*
 * Keeps managers by name in a static registry that all facades share, and passes commands on to
 * the controller. Managers created here are components of one shared object, which is made on
 * first need and kept across scenes. The constructor calls InitFramework, so an override runs
 * before the body of its own class's constructor.
 */
namespace Thornmere.Host.Core;

/// <summary>The registry of the framework's managers, and the way to its commands.</summary>
public class Facade
{
    private const string SharedObjectName = "GameManager";

    private static readonly Dictionary<string, object> m_Managers = [];
    private static SceneObject? m_GameManager;

    private IController m_controller = null!;

    static Facade() => ProcessState.OnReset(() =>
    {
        m_Managers.Clear();
        m_GameManager = null;
    });

    protected Facade() => InitFramework();

    /// <summary>The object that carries every manager.</summary>
    public SceneObject AppGameManager => m_GameManager ??= FindOrCreateSharedObject();

    public virtual void RegisterCommand(string name, Type commandType) =>
        m_controller.RegisterCommand(name, commandType);

    public virtual void RemoveCommand(string name) => m_controller.RemoveCommand(name);

    public virtual bool HasCommand(string name) => m_controller.HasCommand(name);

    public void RegisterMultiCommand(Type commandType, params string[] names)
    {
        foreach (var name in names)
            RegisterCommand(name, commandType);
    }

    public void RemoveMultiCommand(params string[] names) => Array.ForEach(names, RemoveCommand);

    public void SendMessageCommand(string name, object? body = null) =>
        m_controller.ExecuteCommand(new Message(name, body));

    /// <summary>The manager of a name, created on the shared object when there is none yet.</summary>
    public T AddManager<T>(string name) where T : Component, new()
    {
        // Checked before Add, so that a taken name does not put a second component on the object.
        // The name is registered only once Add has returned.
        if (!m_Managers.ContainsKey(name))
            AddManager(name, AppGameManager.Add<T>());

        // Throws InvalidCastException when the name belongs to a manager of another type.
        return (T)m_Managers[name];
    }

    /// <summary>
    /// The first manager of a name stays; a later one is ignored without an error.
    /// </summary>
    public void AddManager(string name, object manager) => m_Managers.TryAdd(name, manager);

    /// <summary>
    /// An unknown name gives null, but a manager of the wrong type throws.
    /// </summary>
    public T? GetManager<T>(string name) where T : class => (T?)m_Managers.GetValueOrDefault(name);

    public void RemoveManager(string name)
    {
        // Only components are destroyed; other objects just leave the registry.
        if (m_Managers.Remove(name, out var manager))
            (manager as Component)?.Destroy();
    }

    protected virtual void InitFramework() => m_controller ??= Controller.Instance;

    private static SceneObject FindOrCreateSharedObject()
    {
        var shared = Scenes.Find(SharedObjectName) ?? new SceneObject(SharedObjectName);
        shared.KeepAcrossScenes();
        return shared;
    }
}
