namespace Thornmere.Host.Widgets;

/// <summary>Sends a swarm of reward icons to a target, then returns itself to the interface pool.</summary>
public sealed class Fly : Component
{
    private const float SwerveSideways = 200;
    private const float SwerveDown = 50;

    /// <summary>The kinds of flight.</summary>
    public List<FlyInfo> flyInfos = [];

    /// <summary>The icon; the flight starts where it lies.</summary>
    public SceneObject prefab = null!;

    private readonly Queue<SceneObject> clones = [];
    private int count;

    /// <summary>Starts a flight of one of the kinds; the target pulses while icons arrive.</summary>
    public void Play(Node end, int type)
    {
        var flight = flyInfos.ElementAtOrDefault(type)
            ?? throw new LuaException($"The Fly on '{Node.Path}' has no entry {type} in its {nameof(flyInfos)}.");
        var target = Node.Parent?.WorldToLocal(end.Position) ?? end.Position;
        count = 0;
        for (var i = 0; i < flight.allcount; i++)
            Launch(flight, end, target);
    }

    // The pulse runs on the target, which may well outlive the flight.
    protected override void OnDestroy() => Tween.StopTagged(Object);

    private void Launch(FlyInfo flight, Node end, Vector3 target)
    {
        var icon = clones.TryDequeue(out var idle) ? idle : prefab.Copy(Node);
        (icon.Node.LocalPosition, icon.Active) = (prefab.Node.LocalPosition, false);
        var swerve = new Vector3(Chance.Between(-SwerveSideways, SwerveSideways), Chance.Between(-SwerveDown, 0), 0);
        icon.Node.TweenLocalPath([swerve, target], flight.time, flight.pathmode, flight.resolution)
            .BySpeed()
            .Eased(flight.curve)
            .Delayed(Chance.Between(0, flight.randomTime))
            .WhenStarted(() => icon.Active = true)
            .WhenFinished(() => Arrive(icon, flight, end.IfAlive()));
    }

    private void Arrive(SceneObject icon, FlyInfo flight, Node? end)
    {
        icon.Active = false;
        clones.Enqueue(icon);
        if (++count == 1)
        {
            end?.TweenScale(flight.size, flight.scaleTime)
                .Eased(Ease.Linear)
                .Looped(Tween.Forever, LoopKind.BackAndForth)
                .Tagged(Object);
        }

        if (count < flight.allcount)
            return;

        Tween.StopTagged(Object);
        end?.LocalScale = Vector3.One;
        count = 0;
        GamePoolManager.Instance.UIPool.RetrunToCache(Object);
    }
}
