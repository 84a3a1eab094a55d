namespace Thornmere.Host.BattleView;

/// <summary>Makes a model's mesh recoil from a hit. It runs in real time, whatever the battle's speed.</summary>
public sealed class BattleInjured : Component
{
    /// <summary>Units a second.</summary>
    public float speed = 10;

    /// <summary>How far the mesh sways, in units.</summary>
    public float shakeLevel = 0.02f;

    public int times = 2;

    private readonly Queue<Vector3> points = [];
    private Vector3 dir;
    private Vector3 dest;
    private bool isStart;

    /// <summary>Switches the recoil on or off.</summary>
    public bool Shake
    {
        set
        {
            if (value && !isStart)
                return;

            points.Clear();
            if (value)
                PlanRecoil();
            Enabled = GetDest();
        }
    }

    /// <summary>Heads for the next point of the recoil; false when none is left.</summary>
    public bool GetDest()
    {
        if (!points.TryDequeue(out var next))
            return false;

        (dest, dir) = (next, (next - Node.LocalPosition).Unit());
        return true;
    }

    protected override void OnStart()
    {
        Enabled = false;
        isStart = true;
    }

    protected override void OnUpdate()
    {
        if (dir == Vector3.Zero)
            return;

        if (Vector3.Dot(dest - Node.LocalPosition, dir) < 0)
            Enabled = GetDest();
        else
            Node.LocalPosition += speed * dir * Frame.Delta;
    }

    protected override void OnDisable()
    {
        if (!isStart)
            return;

        points.Clear();
        Node.LocalPosition = dir = Vector3.Zero;
    }

    private void PlanRecoil()
    {
        var sway = Node.Forward * shakeLevel;
        for (var round = 0; round < Math.Max(times, 1); round++)
        {
            if (round > 0)
                points.Enqueue(sway);
            points.Enqueue(-sway);
            points.Enqueue(Vector3.Zero);
        }
    }
}
