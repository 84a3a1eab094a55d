namespace Thornmere.Host.UI;

/// <summary>The base of the pages that <see cref="UIManager"/> shows.</summary>
public class UIBaseComponent : PageWindow
{
    private SecondTicker _ticker = new(1);
    private bool _start;

    /// <summary>Always empty; the object's name is <c>Object.Name</c>.</summary>
    public new virtual string Name => "";

    internal override PageSettings Settings => uiConfig?.Settings ?? default;

    protected UIComponet? uiConfig => field ??= Get<UIComponet>();

    protected RectNode? con => Node as RectNode;

    public virtual SceneObject? GetWidget(params string[] names) => null;

    public void Open() { }

    public void Close() { }

    protected virtual void _AwakeImpl() { }

    /// <summary>Runs when a page that has started is enabled again.</summary>
    protected virtual void _EnableImpl() { }

    protected virtual void _StartImpl() { }

    protected virtual void _UpdateImpl() { }

    protected virtual void _DisableImpl() { }

    protected virtual void _DestroyImpl() { }

    protected virtual void TickPerSecond() { }

    /// <summary>Runs first of all, for the page to find its widgets.</summary>
    protected virtual void OnAutoLoadedUIObj() { }

    protected virtual void OnInitHotFixUI() { }

    protected virtual void OnReleaseHotFixUI() { }

    /// <summary>A component of the node at a path below the page's main panel.</summary>
    protected T? FindWidget<T>(string path) where T : Component => uiConfig?._pageMain?.Node.Find(path)?.Get<T>();

    protected override void OnCreate()
    {
        OnAutoLoadedUIObj();
        _AwakeImpl();
    }

    protected override void OnStart()
    {
        _start = true;
        _StartImpl();
    }

    protected override void OnEnable()
    {
        if (!_start)
            return;

        if (Settings.IsCached)
            _StartImpl();

        _EnableImpl();
    }

    protected override void OnUpdate()
    {
        if (_ticker.Advance(Frame.Delta))
            TickPerSecond();

        _UpdateImpl();
    }

    protected override void OnDisable() => _DisableImpl();

    protected override void OnDestroy() => _DestroyImpl();
}
