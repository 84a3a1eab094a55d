namespace Thornmere.Host.UI;

/// <summary>A simpler window manager, for pages written in C#. The game itself uses <see cref="XUIManager"/>.</summary>
public sealed class UIManager : Singleton<UIManager>
{
    private readonly PageRegistry<UIBaseComponent> _pages = new();
    private SceneObject? m_UIRootObject;

    public override void Initialise()
    {
        base.Initialise();
        Clear();
        m_UIRootObject = Scenes.Find("Canvas");
    }

    /// <summary>Installs a root in place of the present page node, whose pages go with it.</summary>
    public void ChangeUIRoot(string rootName)
    {
        m_UIRootObject?.Destroy();
        var root = UIResources.Take(rootName, isSelf: true)?.Node;
        root?.SetParent(null);
        root?.Reset();
        m_UIRootObject = root?.Find("Canvas/CenterPageNode")?.Object;
    }

    /// <param name="onCompleted">Called only when the page has to be loaded.</param>
    public void ShowPage(string pageName, EventParam? param = null, CallBack? onCompleted = null, bool directly = false)
    {
        pageName = pageName.ToLowerInvariant();
        if (_pages[pageName].IfAlive() is not { } page)
        {
            _pages.LoadAndShowWindow(pageName, m_UIRootObject?.Node, param, onCompleted);
            return;
        }

        page.SetParamData(param);
        PageRegistry<UIBaseComponent>.Reveal(page);
    }

    public void HidePage(string pageName, CallBack? onCompleted = null, bool directly = false) =>
        _pages.Hide(pageName, onCompleted, directly);

    public void ClosePage(string pageName, CallBack? onCompleted = null, bool directly = false) =>
        _pages.Close(pageName, onCompleted, directly);

    public void HideAllPage(string? keep) => _pages.HideAllBut(keep);

    public void DisplayAllPage() => Array.ForEach(_pages.Names, name => ShowPage(name));

    public void Clear() => _pages.Clear();

    public IEnumerator<Wait> DealyEnableEventSystem()
    {
        yield return Wait.NextFrame;
    }
}
