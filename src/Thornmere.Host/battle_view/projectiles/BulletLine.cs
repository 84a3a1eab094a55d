namespace Thornmere.Host.BattleView;

/// <summary>Stretches a beam between a spot and a node on the move, for as long as that node is shown.</summary>
public sealed class BulletLine : IBaseEffect
{
    private Beam? lineRenderer;
    private Vector3 target1;
    private Node? target2;

    /// <summary>Finds the beam, once the resource is there.</summary>
    public void Init() => lineRenderer ??= Object.FindBelow<Beam>(includeInactive: true);

    public void SetCtrl(Vector3 target1, Node? target2)
    {
        (this.target1, this.target2) = (target1, target2);
        if (target2 is null)
            Log.Error("no contact!");

        OnLateUpdate();

        // A holder that still waits for its resource is shown when that arrives.
        Object.Active = lineRenderer is not null;
    }

    protected override void OnLateUpdate()
    {
        if (target2 is not { IsAlive: true, Object.ActiveInScene: true })
        {
            Remove(0);
            return;
        }

        Init();
        lineRenderer?.Connect(target1, target2.Position);
        lineRenderer?.Repeats = Vector3.Distance(target1, target2.Position) / lineRenderer.Width;
    }
}
