namespace Thornmere.Host.Widgets;

public sealed partial class MyScrollList
{
    private const float GlidingDeceleration = 0.135f;

    /// <summary>Hears the end of the coming fill, and of no later one.</summary>
    public LuaFunction? InitItemFinish;

    /// <summary>Called for each data set, as soon as the last of its first items has been filled.</summary>
    public CallBack? FirstInitItemFinish;

    /// <summary>Whether a fill leaves the first line scrolled out as far as the first visible line is now.</summary>
    public bool RefreshKeepFirstItemShowRatio;

    /// <summary>Optional; answers false to do without <see cref="RefreshKeepFirstItemShowRatio"/> this time.</summary>
    public RefreshKeepFirstItemShowRatioCheckerHandle? RefreshKeepFirstItemShowRatioChecker;

    private bool InInit;
    private string? prefPath;
    private int jumpIndex;
    private DragInfo? queue;
    private Routine? _filling;
    private bool _isFirstFill;

    public delegate bool RefreshKeepFirstItemShowRatioCheckerHandle();

    private bool IsIdle => !InInit && Items.Count > 0 && loopcount > 0;

    private bool KeepsShowRatio =>
        RefreshKeepFirstItemShowRatio && (RefreshKeepFirstItemShowRatioChecker?.Invoke() ?? true);

    /// <summary>Starts showing a data set. A hidden list keeps the newest request until it is shown.</summary>
    /// <param name="up">Fills one item: <c>up(item, index)</c>.</param>
    /// <param name="_prefPath">A built-in template to make the items from, in place of the list's own.</param>
    /// <param name="_jumpIndex">The entry to show first.</param>
    public void StartUpdataDragInfo(
        int datacount, LuaFunction? up, string? _prefPath = null, int _jumpIndex = 0,
        CallBack? _AfterSetContentSize = null)
    {
        if (!Object.ActiveInScene)
        {
            queue = new DragInfo(datacount, up, _prefPath, _jumpIndex, _AfterSetContentSize);
            return;
        }

        (queue, _isFirstFill) = (null, true);
        Grid.Enabled = false;
        (dataCount, prefPath, jumpIndex, UpItem) = (datacount, _prefPath, _jumpIndex, up);
        View.DecelerationRate = 0;
        setPanelSize(_AfterSetContentSize);
        for (var slot = 0; slot < Items.Count; slot++)
            Items[slot].IfAlive()?.Active = slot < Math.Min(loopcount, dataCount);

        _refreshing?.Stop();
        StartFill();
    }

    /// <summary>Fills the list again from an index, then slides it by a distance over a time that is not 0.</summary>
    public void ResetItemListShow(int ind, float amendment, float offectTime)
    {
        Grid.Enabled = false;
        jumpIndex = ind;
        StartFill();
        if (offectTime != 0)
            (moveDis, moveTime, realTime) = (amendment, offectTime, null);
    }

    /// <summary>Jumps to an entry that is out of view; for one in view, fills the list again where it is.</summary>
    public void Jump2SpercialIndex(int datacount, int selectIndex)
    {
        var lowest = GetScrollViewMinIndex();
        ResetItemListShow(IsInShowItem(selectIndex) != 0 ? selectIndex : lowest < datacount ? lowest : 0, 0, 0);
    }

    private void StartFill()
    {
        _filling?.Stop();
        InInit = dataCount > 0 && loopcount > 0;
        if (!InInit)
            View.DecelerationRate = GlidingDeceleration;
        else if (Object.ActiveInScene)
            _filling = StartRoutine(InitItemGameObjectList());
    }

    private IEnumerator<Wait> InitItemGameObjectList()
    {
        yield return Wait.NextFrame;

        var first = GetJumpTrueIndex(jumpIndex);
        ScrollToStart(first);

        // Near the end the objects that would lie past it show the entries before the first instead.
        var from = Math.Max(0, Math.Min(first, dataCount - loopcount));
        for (var t = from; t < from + loopcount; t++)
        {
            SetItem(t);
            if (t == from + loopcount - 1 && _isFirstFill)
            {
                _isFirstFill = false;
                FirstInitItemFinish?.Invoke();
            }

            if (WaitsAfter(t))
                yield return Wait.NextFrame;
        }

        yield return Wait.NextFrame;
        EndFill(first);
    }

    private int GetJumpTrueIndex(int ind) => Math.Max(0, Math.Min(ind, dataCount - ItemsInView)) / wcount * wcount;

    private void ScrollToStart(int first)
    {
        var limit = dataCount - ItemsInView;
        if (limit <= 0 || jumpIndex < limit)
            ScrollToLine(first / wcount, extra: KeepsShowRatio ? Step * FirstItemShowRatio : 0);
        else
            ScrollToShare(horizontal: 1, vertical: 0);
    }

    private bool WaitsAfter(int t) => ItemLoadType switch
    {
        ScrollItemLoadType.Single => true,
        ScrollItemLoadType.Line => t != 0 && t % wcount == wcount - 1,
        _ => false,
    };

    private void EndFill(int first)
    {
        View.DecelerationRate = GlidingDeceleration;
        (index, InInit) = (first, false);
        if (_isRefreshDue)
            RefreshAllShowItem();

        // Cleared first: the script may start another fill and ask to hear of that one too.
        (var finished, InitItemFinish) = (InitItemFinish, null);
        finished.CallIfAlive();
    }
}
