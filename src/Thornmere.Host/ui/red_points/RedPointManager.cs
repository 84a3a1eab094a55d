namespace Thornmere.Host.UI;

/// <summary>Flags for news, named by paths such as "bag/gear". A lit flag lights all above it.</summary>
public sealed class RedPointManager : Singleton<RedPointManager>
{
    public Dictionary<string, RedLinkGroup> linkMap { get; } = [];

    /// <summary>Lights a flag.</summary>
    public void AddLink(string path) => GroupAt(path).Enable();

    /// <summary>Puts a flag out.</summary>
    public void ClearLink(string path) => GroupAt(path).Disable();

    /// <summary>Makes the groups along a path that do not exist yet.</summary>
    public void InitLink(string path)
    {
        var segments = path.Split('/');
        InitLink(segments, segments.Length, 1);
    }

    /// <summary>The same for the lengths from <paramref name="first"/> to <paramref name="count"/> segments.</summary>
    public void InitLink(string[] segments, int count, int first)
    {
        for (var length = first; length <= count; length++)
        {
            var group = new RedLinkGroup(string.Join('/', segments[..length]));
            if (linkMap.TryAdd(group.name, group) && group.parentName is { } parentName)
                linkMap.GetValueOrDefault(parentName)?.Adopt(group);
        }
    }

    /// <summary>Tells a marker of the coming changes of its flag.</summary>
    public void Regist(RedLinkItem item) => GroupAt(item.Link).AddItem(item);

    public void UnRegist(RedLinkItem item) => linkMap.GetValueOrDefault(item.Link)?.RemoveItem(item);

    private RedLinkGroup GroupAt(string path)
    {
        if (!linkMap.ContainsKey(path))
            InitLink(path);

        return linkMap[path];
    }
}
