namespace Thornmere.Host.Core;

/// <summary>The base of the framework's managers and views, with short ways to the other managers.</summary>
public class Base : Component
{
    protected static AppFacade facade => AppFacade.Instance;

    // Never remembered: a resource update replaces this one.
    protected static LuaManager LuaManager => LuaManager.Current!;

    protected NetworkManager NetManager => field ??= NetworkManager.Current!;

    protected SoundManager SoundManager => field ??= facade.GetManager<SoundManager>(ManagerName.Sound)!;

    protected TimerManager TimerManager => field ??= facade.GetManager<TimerManager>(ManagerName.Timer)!;

    protected ThreadManager ThreadManager => field ??= facade.GetManager<ThreadManager>(ManagerName.Thread)!;

    protected DownloadManager DownloadManager => field ??= facade.GetManager<DownloadManager>(ManagerName.Download)!;

    protected static void RegisterMessage(IView view, IEnumerable<string> names) =>
        Controller.Instance.RegisterViewCommand(view, names);

    protected static void RemoveMessage(IView view, IEnumerable<string> names) =>
        Controller.Instance.RemoveViewCommand(view, names);
}

/// <summary>A component that the facade adds to its shared object and finds by name.</summary>
public class Manager : Base;

/// <summary>A component that can subscribe to the facade's messages.</summary>
public class View : Base, IView
{
    public virtual void OnMessage(IMessage message) { }
}

/// <summary>A view for the application as a whole.</summary>
public sealed class AppView : View;
