namespace Thornmere.Host.Widgets;

/// <summary>A grid list with one item object for each entry; for short lists.</summary>
public sealed class NormalScrollList : BaseScrollList
{
    /// <summary>The grid that holds the items.</summary>
    public GridLayout? content;

    /// <summary>The item template, unless items come from the pool.</summary>
    public Node? tempItem;

    /// <summary>Whether the items of a list that fits in one line pop in one after another.</summary>
    public bool order;

    /// <summary>Seconds between the starts of two pop-ins.</summary>
    public float delay = 0.1f;

    /// <summary>Seconds that one pop-in takes.</summary>
    public float duration = 0.2f;

    /// <summary>Every item made so far, by data index; later fills use them again.</summary>
    public List<Node> items { get; set => field = value ?? []; } = [];

    private ScrollView scroll => Get<ScrollView>() ?? throw Lacks("a ScrollView on its object");

    private GridLayout Grid => content ?? throw Lacks($"its '{nameof(content)}'");

    private RectNode root => Grid.RectNode;

    private int LineWidth => Grid.Limit == GridLimit.None
        ? Math.Max((int)(RectNode.Width / (Grid.CellSize.X + Grid.Spacing.X)), 1)
        : Grid.LimitCount;

    /// <summary>Shows a number of entries, each filled by <c>funcName(item, index)</c>.</summary>
    public void StartUpdataDragInfo(int count, LuaFunction? funcName)
    {
        count = Math.Max(count, 0);
        if (isGetByPool && isAutoRecovery)
        {
            RetrunToCache();
        }
        else
        {
            // All that were ever made: a fill that was cut short has not listed every shown one in Items.
            foreach (var surplus in items.Skip(count))
                surplus.IfAlive()?.Object.Active = false;

            Items.Clear();
        }

        StopRoutines();
        StartRoutine(Fill(count, funcName));
    }

    /// <inheritdoc/>
    public override void RetrunToCache()
    {
        if (!isGetByPool)
            return;

        foreach (var spare in items.Where(item => !Items.Contains(item.Object)))
            ReturnToPool(spare.Object);

        items.Clear();
        base.RetrunToCache();
    }

    /// <summary>Stops the running fill.</summary>
    public void Reset() => StopRoutines();

    private IEnumerator<Wait> Fill(int count, LuaFunction? fill)
    {
        var lineWidth = LineWidth;
        ResizeContent(ListItems.LinesFor(count, lineWidth));
        yield return Wait.EndOfFrame;

        var popsIn = order && count <= lineWidth;
        for (var i = 0; i < count && ItemAt(i) is { } item; i++)
        {
            Items.Add(item.Object);
            item.Object.Active = true;
            fill.IfCallable()?.Invoke(item, item.Object.DataIndex());
            if (i > lineWidth && scroll.Vertical)
                yield return Wait.EndOfFrame;
            else if (popsIn)
                PopIn(item, after: i * delay);
        }
    }

    private void ResizeContent(int lines)
    {
        var axis = scroll.Vertical ? Axis.Vertical : Axis.Horizontal;
        var length = Grid.CellSize.Along(axis) * lines + Grid.Spacing.Along(axis) * (lines - 1);
        root.SetSize(axis, Math.Max(RectNode.Size.Along(axis), length));
    }

    /// <returns>Null when the pool cannot load the template, which it has logged.</returns>
    private Node? ItemAt(int index)
    {
        if (index < items.Count)
            return items[index];

        var made = isGetByPool ? GetObj() : (tempItem ?? throw Lacks($"a '{nameof(tempItem)}'")).Object.Copy(root);
        if (made is null)
            return null;

        made.Node.SetParent(root);
        made.Node.Reset();
        made.Name = ListItems.NameOf(index);
        items.Add(made.Node);
        return made.Node;
    }

    private void PopIn(Node item, float after)
    {
        item.LocalScale = Vector3.Zero;
        TimerManager.Instance.DelayCall(after, () => item.IfAlive()?.TweenScale(1, duration));
    }
}
