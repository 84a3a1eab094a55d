namespace Thornmere.Engine;

/// <summary>Runs the layout components of whatever has changed, once a frame or on demand.</summary>
public static class Layout
{
    // A new size may change what others wish for. Whatever has not settled after so many rounds waits a frame.
    private const int MostRounds = 8;

    private static readonly ActiveSet<Node> Stale = new();

    /// <summary>Has the layout that a node takes part in rebuilt before the next drawing.</summary>
    public static void MarkStale(Node node)
    {
        while (node.Parent?.Get<LayoutGroup>() is { IsRunning: true })
            node = node.Parent;

        if (node.Get<LayoutDriver>() is not null)
            Stale.Add(node);
    }

    /// <summary>Lays out a node and everything below it before returning.</summary>
    public static void RebuildNow(Node node)
    {
        for (var round = 0; round == 0 || (round < MostRounds && AnyStaleWithin(node)); round++)
        {
            Arrange(node, Axis.Horizontal);
            Arrange(node, Axis.Vertical);
        }
    }

    /// <summary>The most that the node's components ask for, as amended by its <see cref="SizeHint"/>.</summary>
    public static SizeWish WishOf(Node node, Axis axis)
    {
        SizeWish wish = default;
        foreach (var component in node.Object.Components)
        {
            if (component is ISizeSource source && component.Enabled)
                wish = SizeWish.Max(wish, source.WishAlong(axis));
        }

        if (node.Get<SizeHint>() is { Enabled: true } hint)
            wish = hint.Amend(wish, axis);
        return wish with { Preferred = Math.Max(wish.Min, wish.Preferred) };
    }

    internal static void RebuildStale()
    {
        for (var round = 0; round < MostRounds && Stale.Count > 0; round++)
        {
            foreach (var node in Stale)
            {
                Arrange(node, Axis.Horizontal);
                Arrange(node, Axis.Vertical);
            }
        }
    }

    private static bool AnyStaleWithin(Node branch)
    {
        foreach (var node in Stale)
        {
            if (node.IsWithin(branch))
                return true;
        }

        return false;
    }

    private static void Arrange(Node node, Axis axis)
    {
        if (axis == Axis.Horizontal)
            Stale.Remove(node);
        if (!node.Object.ActiveInScene)
            return;

        // A node takes its own size before anything that depends on that size runs.
        Drive(node, axis, fitters: true);
        Drive(node, axis, fitters: false);
        for (var i = 0; i < node.ChildCount; i++)
            Arrange(node.Child(i), axis);
    }

    private static void Drive(Node node, Axis axis, bool fitters)
    {
        for (var i = 0; i < node.Object.Components.Length; i++)
        {
            if (node.Object.Components[i] is LayoutDriver { IsRunning: true } driver && driver is SizeFitter == fitters)
                Faults.Guard((driver, axis), static job => job.driver.Arrange(job.axis));
        }
    }
}
