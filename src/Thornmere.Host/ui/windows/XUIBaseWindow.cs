namespace Thornmere.Host.UI;

/// <summary>The base of pages, tips and battle widgets. It sits on the top object of the window's template.</summary>
public class XUIBaseWindow : PageWindow
{
    /// <summary>Pages with a larger number come later among their siblings.</summary>
    public int pageOrder;

    public bool defaultOpen;

    /// <summary>Sorting the pages leaves this one where it is.</summary>
    public bool ignoreOrger;

    /// <summary>Sorting the pages makes this one the last child.</summary>
    public bool isLastSibling;

    public bool isHideOther;

    /// <summary>Hiding all pages passes over this one.</summary>
    public bool isSigleClose;

    /// <summary>Once closed, it waits in the pool for its next use instead of being destroyed.</summary>
    public bool isCache;

    public string bgMusic = "";
    public Node? _pageTrans;

    private SecondTicker _ticker = new(0);

    /// <summary>Holds the rest of a close that has been put off.</summary>
    public C2LuaDelege ResultCall { get; } = new();

    /// <summary>What the scripts call to let a close go ahead.</summary>
    public C2LuaDelege CloseAgentHandler { get; } = new();

    /// <summary>Whether the start work has run once.</summary>
    public bool isStart { get; private set; }

    /// <summary>True while the component runs.</summary>
    public bool isShow { get; private set; }

    internal override PageSettings Settings => new(pageOrder, ignoreOrger, isLastSibling, isSigleClose, isCache);

    /// <summary>Repeats the start work of a window that has run before and is not running now.</summary>
    public void ReStart()
    {
        if (isStart && !isShow)
            StartImpl();
    }

    public override void ShowWindow(CallBack? callback = null)
    {
        isShown = true;
        Enabled = true;
        base.ShowWindow(callback);
    }

    protected virtual void AwakeImpl() { }

    protected virtual void OnEnableImpl() { }

    protected virtual void StartImpl() { }

    protected virtual void UpdateImpl() { }

    protected virtual void OnDisableImpl() { }

    protected virtual void OnDestroyImpl() { }

    /// <summary>Runs in the window's first frame, and then after each second that it has been running.</summary>
    protected virtual void OnPerSecondTick() { }

    protected override void OnCreate() => AwakeImpl();

    protected override void OnEnable()
    {
        isShow = true;
        OnEnableImpl();
    }

    protected override void OnStart()
    {
        StartImpl();
        isStart = true;
    }

    protected override void OnUpdate()
    {
        if (_ticker.Advance(Frame.Delta))
            OnPerSecondTick();

        UpdateImpl();
    }

    protected override void OnDisable()
    {
        isShow = false;
        OnDisableImpl();
    }

    protected override void OnDestroy() => OnDestroyImpl();
}
