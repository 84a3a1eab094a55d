namespace Thornmere.Host.Battle;

/// <summary>One of a hero's equipment slots, as the server sends it.</summary>
public sealed class WearInfo
{
    /// <summary>The slot, 0 to 6.</summary>
    public int posInt;

    public bool isOpen;
    public ItemData? item;
}
