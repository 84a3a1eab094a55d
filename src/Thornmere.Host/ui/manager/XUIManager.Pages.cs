namespace Thornmere.Host.UI;

public sealed partial class XUIManager
{
    private readonly PageRegistry<XUIBaseWindow> _pages = new(window => UIResources.Pool.RetrunToCache(window));

    /// <summary>Shows a page, which is made first if it is not open. Its name is taken in lower case.</summary>
    /// <param name="onCompleted">Called only when the page had been destroyed and is loaded anew.</param>
    public void ShowPage(string pageName, EventParam? param = null, CallBack? onCompleted = null, bool directly = false)
    {
        pageName = pageName.ToLowerInvariant();
        if (GetGameIngWindow(pageName) is not { } window)
            return;

        if (!window.IsAlive)
        {
            _pages.LoadAndShowWindow(pageName, m_UIRootObject?.Node, param, onCompleted);
            return;
        }

        window.SetParamData(param);
        window.ReStart();
        PageRegistry<XUIBaseWindow>.Reveal(window);
    }

    /// <summary>Hides a page, which stays open. For any other name nothing happens, not even the call back.</summary>
    public void HidePage(string pageName, CallBack? onCompleted = null, bool directly = false) =>
        _pages.Hide(pageName, onCompleted, directly);

    /// <summary>Asks an open page to close and calls back when it has.</summary>
    public void ClosePage(string pageName, CallBack? onCompleted = null, bool directly = false) =>
        _pages.Close(pageName, onCompleted, directly);

    /// <summary>Hides every open page except the named one and those marked to stay.</summary>
    public void HideAllPage(string? keep) => _pages.HideAllBut(keep);

    /// <summary>Shows every open page again, without a parameter.</summary>
    public void DisplayAllPage()
    {
        foreach (var name in _pages.Names)
            ShowPage(name);
    }

    /// <summary>Forgets the open pages without hiding or closing them.</summary>
    public void Clear() => _pages.Clear();

    private XUIBaseWindow? GetGameIngWindow(string pageName)
    {
        if (_pages[pageName] is { } registered)
            return registered;

        var window = _pages.Create(pageName, m_UIRootObject?.Node, isSelf: true);
        window?.Enabled = true;
        return window;
    }
}
