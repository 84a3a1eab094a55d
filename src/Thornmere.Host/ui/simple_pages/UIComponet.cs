namespace Thornmere.Host.UI;

/// <summary>The settings of a <see cref="UIBaseComponent"/>, like those of <see cref="XUIBaseWindow"/>.</summary>
public sealed class UIComponet : Component
{
    public int pageOrder;
    public bool defaultOpen;
    public bool ignoreOrger;
    public bool isLastSibling;
    public bool isHideOther;
    public bool isSigleClose;
    public bool cacheable;

    public SceneObject _pageObj => Object;

    /// <summary>The child that holds the page's widgets.</summary>
    public SceneObject? _pageMain => field ??= Node.Find("panel_main")?.Object;

    internal PageSettings Settings => new(pageOrder, ignoreOrger, isLastSibling, isSigleClose, cacheable);
}
