namespace Thornmere.Host.UI;

/// <summary>The open pages of a page framework, by name and in their order.</summary>
/// <param name="retire">What becomes of a window that has closed.</param>
internal sealed class PageRegistry<T>(Action<T>? retire = null) where T : PageWindow
{
    private readonly OrderedDictionary<string, T> m_WindowDict = [];
    private readonly List<T> m_WindowList = [];

    /// <summary>A copy of the registered names.</summary>
    public string[] Names => [.. m_WindowDict.Keys];

    /// <summary>The registered window, which may have been destroyed since.</summary>
    public T? this[string pageName] => m_WindowDict.GetValueOrDefault(pageName);

    /// <summary>Takes a page from the pool, registers it and places it.</summary>
    public T? Create(string pageName, Node? parent, bool isSelf)
    {
        if (UIResources.TakeWindow<T>(pageName, isSelf) is not { } window)
            return null;

        m_WindowDict[pageName] = window;
        m_WindowList.Add(window);
        UIResources.Place(window.Node, parent);
        return window;
    }

    /// <summary>Creates and shows a page, and sorts it in among the others. The player cannot act meanwhile.</summary>
    public void LoadAndShowWindow(string pageName, Node? parent, EventParam? param, CallBack? onCompleted)
    {
        EventSystem.Enabled = false;
        Faults.Guard(() =>
        {
            if (Create(pageName, parent, isSelf: false) is not { } window)
                return;

            window.SetParamData(param);
            if (window.isShown)
            {
                window.RefreshImpl();
                return;
            }

            __SetWidgetRenderLayer();
            window.ShowWindow(onCompleted);
        });
        EventSystem.Enabled = true;
    }

    /// <summary>Shows a window that is at hand.</summary>
    public static void Reveal(T window)
    {
        if (!window.isShown)
            window.ShowWindow();

        window.RefreshImpl();
    }

    public void Hide(string pageName, CallBack? onCompleted = null, bool directly = false)
    {
        if (this[pageName] is not { } window)
            return;

        if (window.IsAlive)
            window.HideWindow(onCompleted, directly);
        else
            onCompleted?.Invoke();
    }

    public void HideAllBut(string? keep)
    {
        foreach (var name in Array.FindAll(Names, name => name != keep && !m_WindowDict[name].Settings.StaysShown))
            Hide(name);
    }

    public void Close(string pageName, CallBack? onCompleted, bool directly)
    {
        if (this[pageName] is not { } window)
            return;

        if (window.IsAlive)
            window.CloseWindow(Forget, directly);
        else
            Forget();

        void Forget()
        {
            if (this[pageName] != window)
                return;

            if (window.IsAlive)
                retire?.Invoke(window);

            m_WindowList.Remove(window);
            m_WindowDict.Remove(pageName);
            onCompleted?.Invoke();
        }
    }

    public void Clear()
    {
        m_WindowDict.Clear();
        m_WindowList.Clear();
    }

    private void __SetWidgetRenderLayer()
    {
        m_WindowList.Sort((a, b) => (a.Settings.Order, a.Id).CompareTo((b.Settings.Order, b.Id)));
        foreach (var (index, window) in m_WindowList.Index())
        {
            if (window is { IsAlive: true, Settings.KeepsPlace: false })
                window.Node.SiblingIndex = window.Settings.IsLast ? int.MaxValue : index;
        }
    }
}
