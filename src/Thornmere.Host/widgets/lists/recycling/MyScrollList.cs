namespace Thornmere.Host.Widgets;

/// <summary>
/// A grid list of any length that keeps only the visible lines and a margin as objects. Data index t lives in slot
/// t mod <see cref="loopcount"/> of <see cref="BaseScrollList.Items"/>, and its object is named t.
/// </summary>
public sealed partial class MyScrollList : BaseScrollList
{
    private const int AboveAnyIndex = 99999;

    /// <summary>Whether an earlier entry covers a later one where they overlap.</summary>
    public bool ItemSortIsInverse;

    /// <summary>The item template; the list's first child when not set.</summary>
    public SceneObject? itemPref;

    /// <summary>Fills one item: <c>UpItem(item, index)</c>.</summary>
    public LuaFunction? UpItem;

    /// <summary>A place for scripts to keep a function of their own.</summary>
    public Action<int, SceneObject>? CustomDrawListItem;

    /// <summary>Of meaning to scripts alone.</summary>
    public bool alwaysEnableScroll, IsInitNotDrag;

    /// <summary>Spare lines outside the view.</summary>
    [Stored]
    internal int ShowOffect = 2;

    [Stored]
    internal ScrollView? view;

    [Stored]
    internal GridLayout? grid;

    private int index;
    private int dataCount;

    /// <summary>How a fill is spread over frames.</summary>
    [Stored]
    public ScrollItemLoadType ItemLoadType { get; set; } = ScrollItemLoadType.Line;

    /// <summary>How many objects are showing entries.</summary>
    public int loopcount { get; set; }

    /// <summary>The data index at the start of the first line that has objects.</summary>
    public int NowIndex => index;

    /// <summary>The number of entries.</summary>
    public int DataCount => dataCount;

    /// <inheritdoc cref="itemPref"/>
    public SceneObject ItemPref =>
        itemPref ??= Node.ChildCount > 0 ? Node.Child(0).Object : throw Lacks($"an '{nameof(itemPref)}'");

    /// <summary>The scroll view; the one on the list's object when not set.</summary>
    public ScrollView View => view ??= OwnView();

    /// <summary>The grid that holds the items; the first below the scroll view when not set.</summary>
    public GridLayout Grid =>
        grid ??= View.Object.FindBelow<GridLayout>(includeInactive: true) ?? throw Lacks("a GridLayout below it");

    private RectNode gridTrans => Grid.RectNode;

    /// <summary>The item that shows a data index, when there is one.</summary>
    public Node? GetItem(int i) => gridTrans.Find(ListItems.NameOf(i));

    /// <summary>1 for an index before the shown ones, -1 for one after them, else 0.</summary>
    public int IsInShowItem(int i) => i < index ? 1 : i > index + ItemsInView ? -1 : 0;

    /// <summary>The lowest data index that has an item; 0 when there are no items.</summary>
    public int GetScrollViewMinIndex() => Items.Count == 0 ? 0 : HeldIndexes().DefaultIfEmpty(AboveAnyIndex).Min();

    /// <summary>The highest data index that has an item; 0 when there are no items.</summary>
    public int GetScrollViewMaxIndex() => HeldIndexes().Append(0).Max();

    /// <summary>The first visible line.</summary>
    public int NowShowIndex() => (int)(Scrolled / Step);

    protected override void OnEnable()
    {
        // Deactivation ended the fill half way.
        if (InInit)
            StartFill();
    }

    protected override void OnUpdate()
    {
        if (queue is { } held)
            StartUpdataDragInfo(held.datacount, held.up, held._prefPath, held._jumpIndex, held._AfterSetContentSize);
        else if (IsIdle)
            AdvanceMove();
    }

    // Only now has the scroll view made this frame's move; any earlier, a fast fling would outrun the items.
    protected override void OnAfterLayout()
    {
        if (IsIdle)
            Recycle();
    }

    private ScrollView OwnView()
    {
        var own = Get<ScrollView>() ?? throw Lacks("a ScrollView on its object");
        own.Enabled = true;
        return own;
    }

    private IEnumerable<int> HeldIndexes() =>
        Items.Where(item => item.Exists()).Select(item => item!.DataIndex());
}
