namespace Thornmere.Host.Widgets;

/// <summary>Stacks overlapping tabs from both ends towards the chosen one, which lies on top.</summary>
public sealed class TogglePageTabGroup : Component
{
    /// <summary>The tabs in the order in which they stand.</summary>
    public List<Node> togglePageTabs = [];

    internal void Reorder()
    {
        var chosen = togglePageTabs.FindIndex(tab => tab.Get<Toggle>() is { IsOn: true });
        if (chosen < 0)
            return;

        var place = 0;
        foreach (var tab in togglePageTabs.Take(chosen).Concat(togglePageTabs.Skip(chosen + 1).Reverse()))
            tab.SiblingIndex = place++;
    }
}
