namespace Thornmere.Host.Widgets;

public sealed partial class MyScrollList
{
    /// <summary>The share of the first visible line that is scrolled out; measured every frame.</summary>
    public float FirstItemShowRatio { get; set; }

    private int FirstLine => index / wcount;

    /// <summary>Padding wider than the spacing keeps each line in view for that much longer.</summary>
    private float Lingering =>
        Math.Max(0, (View.Horizontal ? Grid.Padding.Left : Grid.Padding.Top) - Grid.Spacing.Along(Along));

    /// <summary>Moves the lines that have left the view to where others come into it.</summary>
    private void Recycle()
    {
        FirstItemShowRatio = Math.Max(Scrolled, 0) % Step / Step;
        var lines = Math.Max(Scrolled - Lingering, 0) / (double)Step;
        if ((int)lines == FirstLine)
            return;

        Grid.Enabled = false;
        SkipUnseenLines((int)lines);
        while (lines > FirstLine + 1 && index + loopcount < dataCount && RebindLine(index + loopcount))
            index += wcount;

        while (lines < FirstLine && RebindLine(index - wcount))
            index -= wcount;
    }

    /// <summary>After a leap, such as a scrollbar's, only the last lines on the way need to be filled.</summary>
    private void SkipUnseenLines(int target)
    {
        var reach = ListItems.LinesFor(loopcount, wcount) + 1;
        var lastFirstLine = ListItems.LinesFor(dataCount - loopcount, wcount);
        if (target < FirstLine)
            index = Math.Min(index, (target + reach) * wcount);
        else
            index = Math.Max(index, (Math.Min(target, lastFirstLine) - reach) * wcount);
    }

    /// <returns>False when a slot has no object yet, or a script has begun a new fill.</returns>
    private bool RebindLine(int start)
    {
        for (var t = start; t < start + Math.Min(wcount, Items.Count); t++)
        {
            if (InInit || ItemFor(t) is not { } item)
                return false;

            Bind(item, t);
        }

        return Items.Count > 0;
    }
}
