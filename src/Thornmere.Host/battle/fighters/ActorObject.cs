namespace Thornmere.Host.Battle;

/// <summary>Ties a fighter to its body in the scene and to the battle that it is in.</summary>
public class ActorObject : EventBehaviour<ActivateEffectData>
{
    /// <summary>Keeps an actor that is only on show, as in a window.</summary>
    public Node? TempTF;

    private XTimer? timer;

    /// <summary>Which headless battle the fighter is in; null on screen.</summary>
    public IBattlefield? Ctrl
    {
        get;
        set
        {
            if (field != value)
                timer = null;
            field = value;
        }
    }

    /// <summary>Where the fighter stands.</summary>
    public Node? TF { get; set; }

    /// <summary>The fighter's body. Setting it also gives the fighter its node and its mover.</summary>
    public SceneObject? GO
    {
        get;
        set
        {
            field = value;
            TempTF = null;
            TF = value is { IsAlive: true } ? value.Node : null;
            tween = TF is null ? null : new BattleTween(TF);
        }
    }

    /// <summary>Delayed calls that run on the fighter's own steps.</summary>
    public XTimer Timer => timer ??= Field.GetTimer();

    /// <summary>Whether the fighter is on screen, rather than in a headless battle.</summary>
    internal bool isPlay => Ctrl is null;

    internal BattleTween? tween { get; private set; }

    internal IBattlefield Field => Ctrl ?? ShownBattle.Field;

    internal bool HasNode => TF is { IsAlive: true };

    internal Vector3 Position
    {
        get => TF?.Position ?? Vector3.Zero;
        set
        {
            if (HasNode)
                TF!.Position = value;
        }
    }

    internal Vector3 Forward => TF?.Forward ?? Vector3.UnitZ;

    private protected static IBattleRules Rules => ShownBattle.Rules;

    internal float SquaredDistanceTo(ActorObject other) => Vector3.DistanceSquared(Position, other.Position);

    /// <summary>Makes the timer's calls that are due.</summary>
    public virtual void LateUpdate() => timer?.Fire();

    private protected void AdvanceTimer(float frameTime) => timer?.Advance(frameTime);

    private protected void DropTimer()
    {
        timer?.RemoveAll();
        timer = null;
    }
}
