namespace Thornmere.Host.UI;

/// <summary>One flag of the red-point tree.</summary>
public sealed class RedLinkGroup(string path) : EventBehaviour<object>
{
    public string name { get; } = path;

    public string? parentName { get; } = path.LastIndexOf('/') is > 0 and var slash ? path[..slash] : null;

    public bool active { get; private set; }

    public RedLinkGroup? parent { get; private set; }

    public List<RedLinkGroup> childs { get; } = [];

    /// <summary>Stays empty: a marker hears its flag through the group's events instead.</summary>
    public List<RedLinkItem> items { get; } = [];

    public void AddItem(RedLinkItem item)
    {
        AddEventListener(EventType.REDPOINT_ENABLE, item.RedPointEnable);
        AddEventListener(EventType.REDPOINT_DISABLE, item.RedPointDisable);
    }

    public void RemoveItem(RedLinkItem item)
    {
        RemoveEventListener(EventType.REDPOINT_ENABLE, item.RedPointEnable);
        RemoveEventListener(EventType.REDPOINT_DISABLE, item.RedPointDisable);
    }

    /// <summary>Lights this flag and all above it.</summary>
    public void Enable()
    {
        active = true;
        DispatchEvent(EventType.REDPOINT_ENABLE);
        parent?.Enable();
    }

    /// <summary>Puts this flag out, and those above it that nothing else keeps lit.</summary>
    public void Disable()
    {
        active = false;
        DispatchEvent(EventType.REDPOINT_DISABLE);
        if (parent is not null && !parent.childs.Exists(child => child.active))
            parent.Disable();
    }

    internal void Adopt(RedLinkGroup child)
    {
        child.parent = this;
        childs.Add(child);
    }
}
