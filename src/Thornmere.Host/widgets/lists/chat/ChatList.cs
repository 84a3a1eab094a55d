namespace Thornmere.Host.Widgets;

/// <summary>Stacks messages of any height: new ones at the bottom, older history at the top.</summary>
public sealed partial class ChatList : Component
{
    private const string PooledName = "==";

    /// <summary>Holds the items; the list's first child when not set.</summary>
    public RectNode? content;

    /// <summary>The gap above each item.</summary>
    public float space = 20;

    public ScrollView? scroll;

    /// <summary>The item template, with its pivot at the top left. It must not lie in the content.</summary>
    public SceneObject? Prefab;

    /// <summary>Fills one item: <c>luaFunc(item, index)</c>.</summary>
    public LuaFunction? luaFunc;

    /// <summary>Asks for older history; answer with <see cref="AddHead"/> and <see cref="SetRecordState"/>.</summary>
    public LuaFunction? luaFuncContentOver;

    private readonly List<RectNode> pool = [];
    private bool isNoRecord;
    private bool isCd;
    private float originalY;

    private Routine? _filling;
    private Routine? _prepending;
    private int _nextToFill;
    private int _missingAtHead;

    public RectNode Content => content ??= (RectNode)Node.Child(0);

    public ScrollView Scroll
    {
        get => scroll ??= Get<ScrollView>()
            ?? throw new InvalidOperationException($"The ChatList on '{Node.Path}' needs a ScrollView.");
        set => scroll = value;
    }

    /// <summary>The items being shown, the earliest added first.</summary>
    public List<RectNode> Items { get; } = [];

    /// <summary>The number of messages.</summary>
    public int Count { get; private set; }

    /// <summary>Whether every message has been laid out.</summary>
    public bool IsComplete { get; private set; }

    private bool IsFilling => _filling is { IsDone: false };

    private bool IsPrepending => _prepending is { IsDone: false };

    /// <summary>Shows a number of messages, one more each frame, and scrolls to the last.</summary>
    /// <param name="isOver">Whether there is no older history.</param>
    public void Init(int count, LuaFunction? func, bool isOver)
    {
        Reset();
        SetRecordState(isOver);
        Content.Object.Active = true;
        (Count, luaFunc, IsComplete) = (count, func, false);
        (_nextToFill, _missingAtHead) = (0, 0);
        StopRoutines();
        _filling = StartRoutine(Fill());
    }

    /// <summary>Appends one message and scrolls to it.</summary>
    public void AddLast()
    {
        IsComplete = false;
        Count++;
        if (IsFilling)
            return;

        SetUp(Count - 1, asFirst: false);
        StartRoutine(LayOut(moveToEnd: true));
    }

    /// <summary>Prepends older messages, one each frame, without moving those on screen.</summary>
    public void AddHead(int count)
    {
        IsComplete = false;
        originalY = Content.Height;
        foreach (var item in Items)
            item.Name = ListItems.NameOf(item.Object.DataIndex() + count);

        Count += count;
        _nextToFill += count;
        _missingAtHead += count;
        if (!IsPrepending)
            _prepending = StartRoutine(Prepend());
    }

    /// <summary>Hides every item, to be used again.</summary>
    public void Reset()
    {
        foreach (var item in Items)
            (item.Object.Active, item.Name) = (false, PooledName);

        pool.AddRange(Items);
        Items.Clear();
    }

    /// <summary>Ends a request for history, and says whether there is no more.</summary>
    public void SetRecordState(bool state) => (isNoRecord, isCd) = (state, false);

    /// <summary>A hidden item, or else a new one.</summary>
    public SceneObject GetItemFromPool()
    {
        if (pool is not [var idle, ..])
        {
            return Prefab?.Copy(Content)
                ?? throw new InvalidOperationException($"The ChatList on '{Node.Path}' needs a '{nameof(Prefab)}'.");
        }

        pool.RemoveAt(0);
        return idle.Object;
    }

    protected override void OnUpdate()
    {
        if (isNoRecord || isCd || !IsComplete || Scroll.VerticalPosition <= 1)
            return;

        if (luaFuncContentOver.IfCallable() is { } askForHistory)
        {
            isCd = true;
            askForHistory.Call();
        }
    }
}
