namespace Thornmere.Host.UI;

/// <summary>Something that is drawn, with its order relative to a base.</summary>
public abstract class SortedPart
{
    public int order;

    internal abstract Drawable? Part { get; }
}

/// <summary>Moves the sorting orders of several parts together. The packer lists the parts.</summary>
public abstract class SortOrder<T> : Component where T : SortedPart
{
    [Stored] private T[] uiNodeArray = [];
    [Stored] private int baseOrder;

    /// <summary>What is added to each part's own order.</summary>
    public int BaseOrder
    {
        get => baseOrder;
        set
        {
            baseOrder = value;
            foreach (var entry in uiNodeArray)
                entry.Part?.SortingOrder = entry.order + value;
        }
    }

    /// <summary>The listed parts.</summary>
    public T[] GetUiNodeArray() => uiNodeArray;

    /// <summary>Does nothing: the list is made when the template is packed.</summary>
    public void AddTrans() { }
}
