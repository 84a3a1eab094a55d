/*
 * Checks that a list which shows huge data sets with a handful of items never shows a gap, a stale
 * text or an entry twice. The tests start, refresh or extend a data set through Lua, move the view
 * by drag, velocity or jump, and leave the checking of each frame to RecyclingListStage.Watch.
 * They also read the fill calls, which tell which entries were filled and in which frame. The Lua
 * global shift has to match the shift given to Watch.
 */
namespace Thornmere.Host.Tests;

public sealed class RecyclingListTests
{
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(3, false, 60)]
    [InlineData(3, true, 0)]
    public void A_hundred_thousand_entries_scroll_fling_and_jump_without_a_gap(
        int perLine, bool horizontal, int padding)
    {
        using var list = new RecyclingListStage(perLine, horizontal, padding);
        // Content moves left or up under the finger when the list goes onwards, so drags and
        // velocities share this direction.
        var onwards = horizontal ? -Vector2.UnitX : Vector2.UnitY;
        list.Show(100_000);

        list.Stage.Game.Drag(new Vector2(360, 640), new Vector2(360, 640) + onwards * 240, frames: 4);
        var released = list.Scrolled;
        list.Watch(frames: 60);
        // The drag has ended, so a further 500 can only come from the fling.
        Assert.True(list.Scrolled > released + 500);

        foreach (var speed in new[] { 30_000, -9_000, -60_000 })
        {
            list.List.View.Velocity = onwards * speed;
            list.Watch(frames: 90);
        }

        foreach (var share in new[] { 0.5f, 0, 0.999f, 1, 0.3f })
        {
            list.Stage.TakeCalls();
            // Both axes get the share, so the same line serves vertical and horizontal lists.
            list.List.View.NormalizedPosition = new Vector2(share);
            list.Watch();
            // However far the jump, only about a screenful may be filled: at most ten lines, not
            // the thousands in between.
            Assert.InRange(list.Stage.TakeCalls().Split(' ').Length, 1, 10 * perLine);
        }

        foreach (var entry in new[] { 77_777, 99_999, 4 })
        {
            list.Stage.Run($"widget:Jump2SpercialIndex(100000, {entry})", frames: 12);
            Assert.Contains(entry, list.Shown);
            // Rolling backwards after the jump makes the list supply entries in front of the one
            // it started from.
            list.List.View.Velocity = onwards * -2000;
            list.Watch(frames: 30);
        }

        // A view of 500 shows five full lines; two spare ones are enough for all the scrolling
        // above, and no more items may have been made.
        Assert.Equal(7 * perLine, list.Grid.ChildCount);
    }

    /// <summary>
    /// Each bar in the expected text is a frame boundary. It starts with one because nothing is
    /// filled within the call itself; 'Line' then fills two entries in its first frame and one in
    /// each later frame.
    /// </summary>
    [Theory]
    [InlineData("Line", "|0 1|2|3|4|5|6||done")]
    [InlineData("Single", "|0|1|2|3|4|5|6||done")]
    [InlineData("All", "|0 1 2 3 4 5 6|done")]
    public void A_fill_is_spread_over_frames(string pace, string expected)
    {
        using var list = new RecyclingListStage(settings: $"itemLoadType: {pace}");
        list.Stage.Run("widget.InitItemFinish = function() note('done') end widget:StartUpdataDragInfo(100, fill)");
        var frames = new List<string> { list.Stage.TakeCalls() };
        for (var frame = 0; frame < 12; frame++)
        {
            list.Stage.Game.Step();
            frames.Add(list.Stage.TakeCalls());
        }

        // The quiet frames at the end leave only bars, which are trimmed; a quiet frame in the
        // middle, such as the one before 'done', still counts.
        Assert.Equal(expected, string.Join('|', frames).TrimEnd('|'));
        // The finish callback serves one fill and is cleared afterwards.
        Assert.Null(list.List.InitItemFinish);
        Assert.Equal(0.135f, list.List.View.DecelerationRate);
    }

    [Theory]
    [InlineData(1, 98, 95, 93, 9500)]
    [InlineData(2, 5, 4, 4, 200)]
    [InlineData(1, -3, 0, 0, 0)]
    public void A_fill_starts_at_the_line_of_an_entry(int perLine, int jump, int first, int lowest, float scrolled)
    {
        using var list = new RecyclingListStage(perLine);
        list.Show(100, jump);

        Assert.Equal((first, lowest, scrolled), (list.List.NowIndex, list.List.GetScrollViewMinIndex(), list.Scrolled));
        list.Watch();
    }

    [Fact]
    public void Only_the_newest_request_is_shown()
    {
        using var list = new RecyclingListStage();
        list.Stage.Run("widget.InitItemFinish = function() note('done') end widget:StartUpdataDragInfo(0, fill)", 5);
        list.List.Object.Active = false;
        list.Stage.Run("widget:StartUpdataDragInfo(50, fill) widget:StartUpdataDragInfo(2, fill, 'row')", frames: 5);
        list.List.Object.Active = true;
        list.Stage.Game.Step(10);
        // Three things show here: the empty fill did not use up the callback, the 50 entries
        // requested while hidden were dropped, and the later request waited until the list was
        // shown.
        Assert.Equal("0 1 done", list.Stage.TakeCalls());
        Assert.NotNull(list.Grid.Find("1/mark"));

        list.Stage.Run("widget:StartUpdataDragInfo(100, fill)", frames: 2);
        list.Stage.Run("widget:ResetItemListShow(20, 0, 0)", frames: 2);
        // This jump comes two frames after another one, which itself interrupts a fill, and only
        // its own seven entries may remain.
        list.Stage.Run("widget:ResetItemListShow(62, 0, 0)", frames: 12);
        Assert.Equal(Enumerable.Range(62, 7), list.Shown.Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Refreshing_follows_the_data_as_it_shrinks_and_grows(int perLine)
    {
        using var list = new RecyclingListStage(perLine);
        list.Show(200, from: 90);
        list.Stage.Run("widget:StartUpdataDragInfo(200, fill, nil, 90) widget:StartUpdataDragInfo(0, fill)");
        // The counts shrink below one screen, pass through empty and grow again, so items have to
        // be put away and brought back.
        foreach (var count in new[] { 200, 4, 0, 300, 10, 2, 1000 })
        {
            list.Stage.Run($"shift = {count} widget:RefreshAllShowItem({count})", frames: 90);
            list.Watch(shift: count);
            list.List.View.Velocity = new Vector2(0, 3000);
            list.Watch(frames: 20, shift: count);
        }
    }

    /// <summary>
    /// An entry moves up by the number added in front, so entry 10 becomes 15 after five are added.
    /// With a shift of -5 it must still read 10. Adding 4 with three to a line also moves entries
    /// to other columns.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 10, 5)]
    [InlineData(1, 100, 99, 3)]
    [InlineData(3, 100, 30, 4)]
    [InlineData(1, 3, 0, 20)]
    public void Entries_added_in_front_leave_the_shown_ones_as_they_are(int perLine, int count, int from, int added)
    {
        using var list = new RecyclingListStage(perLine);
        list.Show(count, from);
        var (first, item) = (list.List.NowIndex, list.List.GetItem(list.List.NowIndex));
        list.Stage.Run($"shift = -{added} widget:RefreshAddKeep({count + added}, {added})");

        Assert.Same(item, list.List.GetItem(first + added));
        // Splitting the calls keeps 15 from being found inside a longer number such as 115.
        Assert.DoesNotContain($"{first + added}", list.Stage.TakeCalls().Split(' '));
        list.Watch(shift: -added);
        list.List.View.Velocity = new Vector2(0, -2000);
        list.Watch(frames: 40, shift: -added);
    }

    [Fact]
    public void An_inverse_list_draws_lower_entries_on_top()
    {
        using var list = new RecyclingListStage(perLine: 2, settings: "ItemSortIsInverse: true");
        list.Show(100);
        foreach (var speed in new[] { 0, 3000, -1000 })
        {
            list.List.View.Velocity = new Vector2(0, speed);
            list.Watch(frames: 20);
            // Later siblings are drawn on top, so the entries must descend in sibling order, also
            // after items were reused in both directions.
            Assert.Equal(list.Shown.OrderDescending(), list.Shown);
        }
    }

    [Fact]
    public void Scripts_can_slide_the_list_and_keep_its_offset_across_a_fill()
    {
        using var list = new RecyclingListStage();
        list.Show(100);
        list.Stage.Run("widget:ResetItemListShow(10, 230, 0.5)", frames: 60);
        // Entry 10 begins at 1000, and the offset of 230 is added to it.
        Assert.Equal(1230, list.Scrolled, 0.1);

        list.Stage.Run("widget:Move(function() note('moved') end, 0.2, false)", frames: 15);
        // Move goes on by one line of 100.
        Assert.Equal(1330, list.Scrolled, 0.1);
        Assert.EndsWith("moved", list.Stage.TakeCalls());

        list.Stage.Run("widget.RefreshKeepFirstItemShowRatio = true");
        list.Show(100, from: 40);
        // The view stood 30 into an entry, and that 30 is carried over to entry 40. Once the
        // checker answers false, the fill starts exactly at 4000.
        Assert.Equal(4030, list.Scrolled, 0.1);

        list.Stage.Run("widget.RefreshKeepFirstItemShowRatioChecker = function() return false end");
        list.Show(100, from: 40);
        Assert.Equal(4000, list.Scrolled);
    }

    /// <summary>
    /// The result counts from 08:00 local time on the first of January 1970. A clock at UTC+8
    /// therefore gives plain Unix milliseconds, and one at UTC gives 8 hours, or 28,800,000, less.
    /// </summary>
    [Theory]
    [InlineData(8, 1_000_000_000_000)]
    [InlineData(0, 999_971_200_000)]
    public void The_stopwatch_reads_the_local_clock(int zone, long expected)
    {
        using var world = new TestWorld();
        world.Machine.Clock.Origin =
            DateTimeOffset.FromUnixTimeSeconds(1_000_000_000).ToOffset(TimeSpan.FromHours(zone));

        Assert.Equal(expected, MyScrollList.CurrentTimeMillis());
    }
}
