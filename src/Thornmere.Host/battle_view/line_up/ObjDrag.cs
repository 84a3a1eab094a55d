namespace Thornmere.Host.BattleView;

/// <summary>Lets the line-up carry a model over the ground. It shares its object with a box on layer 11.</summary>
public sealed class ObjDrag : Component
{
    private const string GroundLayer = "Land";

    /// <summary>Up to this squared distance, a press is still a tap.</summary>
    private const float TapRangeSquared = 2;

    private Vector3 startPos;
    private Vector3 off;
    private bool state;

    /// <summary>Whether the press has become a drag.</summary>
    public bool IsDrag { get; private set; }

    internal RoleControl? Actor => Object.FindAbove<RoleControl>();

    private static Vector3? GroundUnderPointer => Rays.UnderPointer(Layers.MaskOf(GroundLayer))?.Point;

    public void OnDown()
    {
        state = true;
        if (GroundUnderPointer is not { } ground || Actor is not { } actor)
            return;

        (startPos, off) = (Node.Position, ground);
        ArrayArmyManager.Instance.OnDragBegin(actor);
    }

    public void OnUp()
    {
        var wasDrag = IsDrag;
        LetGo();
        ArrayArmyManager.Instance.OnDragUp(wasDrag);
    }

    protected override void OnUpdate()
    {
        if (state)
            OnDrag();
    }

    // The model is pooled, and must not come back still following the pointer.
    protected override void OnDisable() => LetGo();

    private void OnDrag()
    {
        if (!ArrayArmyManager.Instance.CurrHeroCore.IsDraging)
        {
            OnDown();
        }
        else if (GroundUnderPointer is { } ground)
        {
            Node.Position = ground - off + startPos;
            IsDrag |= Vector3.DistanceSquared(ground, off) > TapRangeSquared;
        }
    }

    private void LetGo()
    {
        if (state)
            Node.Reset();
        state = IsDrag = false;
    }
}

/// <summary>Does nothing; resources may still carry it.</summary>
public sealed class ObjDrag2D : Component;
