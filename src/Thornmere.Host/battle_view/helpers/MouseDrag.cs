namespace Thornmere.Host.BattleView;

/// <summary>Slides its object over the ground after the pointer, from a press on its collider to the release.</summary>
public sealed class MouseDrag : Component
{
    /// <summary>The layers of the ground.</summary>
    public int mask = 1 << 8;

    private Vector3? planePoint;

    protected override void OnStart() => StartRoutine(FollowPointer());

    protected override void OnUpdate()
    {
        if (Input.WasPressed(PointerButton.Primary) && Rays.UnderPointer()?.Node == Node)
            StartRoutine(FollowPointer());
    }

    private IEnumerator<Wait> FollowPointer()
    {
        while (Input.IsHeld(PointerButton.Primary))
        {
            planePoint = Rays.UnderPointer(mask)?.Point ?? planePoint;
            if (planePoint is { } point)
                Node.Position = point with { Y = Node.Position.Y };
            yield return Wait.PhysicsStep;
        }
    }
}
