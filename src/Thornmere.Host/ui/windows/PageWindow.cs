namespace Thornmere.Host.UI;

/// <summary>How a page stands among the others, and whether it outlives its closing.</summary>
internal readonly record struct PageSettings(int Order, bool KeepsPlace, bool IsLast, bool StaysShown, bool IsCached);

/// <summary>What the windows of both page frameworks share: a parameter, and showing, hiding and closing.</summary>
public abstract class PageWindow : Component
{
    /// <summary>True from showing until hiding or closing.</summary>
    public bool isShown { get; protected set; }

    /// <summary>The parameter that the page was last shown with.</summary>
    public EventParam? _paramData { get; private set; }

    internal abstract PageSettings Settings { get; }

    /// <inheritdoc cref="isShown"/>
    public bool IsPageActive() => isShown;

    /// <summary>Replaces the parameter.</summary>
    public void SetParamData(EventParam? param) => _paramData = param;

    /// <summary>Runs whenever the page is asked to show, also when it is shown already.</summary>
    public virtual void RefreshImpl() { }

    /// <summary>Brings the window onto the screen and calls back when it is there.</summary>
    public virtual void ShowWindow(CallBack? callback = null)
    {
        isShown = true;
        Object.Active = true;
        callback?.Invoke();
    }

    /// <summary>Takes the window off the screen and calls back when it is gone.</summary>
    public virtual void HideWindow(CallBack? callback = null, bool directly = false)
    {
        isShown = false;
        Enabled = false;
        Object.Active = false;
        callback?.Invoke();
    }

    /// <summary>Closes the window once it agrees to; unless it is cached, it is destroyed with the frame.</summary>
    public virtual void CloseWindow(CallBack? callback = null, bool directly = false) => OnCloseIng(() =>
    {
        isShown = false;
        Enabled = false;
        if (!Settings.IsCached)
            Object.Destroy();

        callback?.Invoke();
    });

    /// <summary>Override it to put a close off: the window stays open until the continuation is called.</summary>
    protected virtual void OnCloseIng(CallBack? continuation) => continuation?.Invoke();
}
