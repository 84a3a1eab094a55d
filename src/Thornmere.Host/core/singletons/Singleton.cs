namespace Thornmere.Host.Core;

/// <summary>A manager that exists once: found in the scene, or made on an object that outlives all scenes.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private const string RootName = "Singleton";

    private static T? _instance;
    private static bool _isDestroy;

    static Singleton() => ProcessState.OnReset(() => (_instance, _isDestroy) = (null, false));

    /// <summary>The manager, made on first use. Null for good once one has been destroyed, as on quitting.</summary>
    public static T Instance
    {
        get
        {
            if (_isDestroy)
                return null!;

            Register();
            return _instance!;
        }
    }

    /// <summary>The manager if it exists now, for clean-up code that must not bring one into being.</summary>
    internal static T? Existing => _isDestroy ? null : _instance.IfAlive();

    protected bool disposedValue { get; private set; }

    /// <summary>Makes sure that the manager exists.</summary>
    public static void Register()
    {
        if (_instance.Exists())
            return;

        var manager = Find() ?? Create();

        // A manager that asks for itself while it is being created has been set up by that call.
        if (_instance == manager)
            return;

        _instance = manager;
        manager.Initialise();
    }

    /// <summary>Releases what the manager holds; its object stays.</summary>
    public virtual void Dispose() => Dispose(true);

    /// <summary>Sets the manager up when it becomes the instance.</summary>
    public virtual void Initialise() { }

    protected virtual void Dispose(bool disposing) => disposedValue = true;

    protected override void OnDestroy() => _isDestroy = true;

    private static T? Find()
    {
        var found = Scenes.FindAll<T>();
        if (found.Count > 1)
            Log.Error("Singleton error.multi-object");

        return found.FirstOrDefault();
    }

    private static T Create()
    {
        var root = Scenes.Find(RootName) ?? new SceneObject(RootName);
        root.KeepAcrossScenes();
        return new SceneObject(typeof(T).FullName!, root.Node).Add<T>();
    }
}
