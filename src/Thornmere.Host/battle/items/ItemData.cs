namespace Thornmere.Host.Battle;

/// <summary>An item as the server sends it.</summary>
public sealed class ItemData
{
    /// <summary>-1 for an item to ignore, 3 for a hero; anything else is an ordinary item.</summary>
    public int getType = 1;

    /// <summary>The id of its row in the item table.</summary>
    public int goodsUnid;

    /// <summary>The count, or the change in it.</summary>
    public long addSum = 1;

    /// <summary>The item's own id.</summary>
    public long goodsId;

    /// <summary>The quality of a piece of equipment.</summary>
    public int GGradeClass = 1;

    /// <summary>The faction that gets more out of a piece of equipment.</summary>
    public int otherUnionId;

    /// <summary>The stars of a piece of equipment.</summary>
    public int starClassInt;

    /// <summary>The hero of a hero item.</summary>
    public RoleBaseData? role;
}
