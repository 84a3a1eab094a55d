namespace Thornmere.Host.BattleView;

public sealed partial class ArrayHeroCore
{
    private const int NoSlot = -1;

    /// <summary>The actor under the pointer, from the press to the release.</summary>
    public RoleControl? CurrentDragHero => IsDraging ? heroList[CurrentDragIndex].playerCtrl : null;

    /// <summary>Its slot; -1 when there is no drag.</summary>
    public int CurrentDragIndex { get; private set; } = NoSlot;

    /// <summary>The slot that it would be dropped on; -1 for none.</summary>
    public int LastSelectIndex { get; private set; } = NoSlot;

    /// <summary>Whether one of the team's heroes is held.</summary>
    public bool IsDraging => CurrentDragIndex >= 0;

    internal void OnDragBegin(RoleControl actor)
    {
        CurrentDragIndex = heroList.FindIndex(slot => slot.playerCtrl == actor);

        // Only the dragged model may set the markers off.
        foreach (var slot in heroList)
            slot.SetTouchable(!IsDraging || slot.index == CurrentDragIndex);
    }

    /// <summary>Previews the swap: whoever stands on the slot steps over to the dragged hero's.</summary>
    internal void OnEnterOtherSolt(int index)
    {
        if (!IsDraging || heroList.ElementAtOrDefault(index) is not { } slot)
            return;

        LastSelectIndex = index;
        Stand(slot, CurrentDragIndex);
    }

    /// <summary>Ends the preview. An empty slot stays the drop target, which forgives a drag that overshoots.</summary>
    internal void OnExitOtherSolt(int index)
    {
        if (index == CurrentDragIndex || heroList.ElementAtOrDefault(index) is not { player: not null } slot)
            return;

        LastSelectIndex = NoSlot;
        Stand(slot, index);
    }

    /// <summary>Lets go of the dragged hero: on the drop target, or else back on its own slot.</summary>
    internal void Drop()
    {
        var (source, target) = (CurrentDragIndex, LastSelectIndex);
        EndDrag();
        if (target == NoSlot)
        {
            Arrange();
            return;
        }

        heroList[source].SwapWith(heroList[target]);
        Refresh();
    }

    internal void EndDrag()
    {
        CurrentDragIndex = LastSelectIndex = NoSlot;
        heroList.ForEach(slot => slot.SetTouchable(true));
    }
}
