namespace Thornmere.Host.Resources;

/// <summary>The pool of windows and interface pieces.</summary>
public sealed class UIPool : PoolBase
{
    public UIPool(GamePoolManager manager) : base(manager) => Init("uipool");

    /// <summary>Hands out the window of a page; none when its resource is missing or is no window.</summary>
    public XUIBaseWindow? GetUIToCache(string name, bool isSelf = false) => GetUIToCache<XUIBaseWindow>(name, isSelf);

    /// <summary>Hands out the window of a page; none when its resource is missing or has no such component.</summary>
    public TWindow? GetUIToCache<TWindow>(string name, bool isSelf = false) where TWindow : Component =>
        GetToCache($"{name}.ui", isSelf)?.Get<TWindow>();

    /// <summary>Switches a window off and takes it back under its object's name.</summary>
    public void RetrunToCache(Component window)
    {
        window.Object.Active = false;
        RetrunToCache(window.Object);
    }
}
