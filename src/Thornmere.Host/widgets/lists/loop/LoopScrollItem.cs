using System.Globalization;

namespace Thornmere.Host.Widgets;

/// <summary>Marks an item object of a loop scroller with the entry that it shows.</summary>
public abstract class LoopScrollItemBase<TSelf> : Component
    where TSelf : LoopScrollItemBase<TSelf>, new()
{
    public LoopScroller<TSelf> ScrollerView { private get; set; } = null!;

    /// <summary>The data index; setting it places, names and fills the item.</summary>
    public int Index
    {
        get;
        set
        {
            field = value;
            Node.LocalPosition = ScrollerView.GetPosition(value);
            Name = string.Create(CultureInfo.InvariantCulture, $"Item_{value:D3}");
            ScrollerView.UpdateItemContent(value);
        }
    }
}

/// <summary>An item of a <see cref="LoopScrollerView"/>.</summary>
public sealed class LoopScrollItem : LoopScrollItemBase<LoopScrollItem>;

/// <summary>An item of a <see cref="LoopScrollerViewLua"/>.</summary>
public sealed class LoopScrollItemLua : LoopScrollItemBase<LoopScrollItemLua>;
