namespace Thornmere.Host.BattleView;

// The new body waits out of sight while the old one falls and gets up again, and then takes its place.
public sealed partial class PlayerControl
{
    private static readonly Vector3 OutOfSight = new(10000);

    private bool isTransform;
    private bool _isHandingOver;

    private protected override bool IsHeld => base.IsHeld || _isHandingOver;

    /// <summary>Nothing may cut a transformation's last motion short, or the new body would never appear.</summary>
    public override void Play(string animName, bool loop)
    {
        if (!_isHandingOver)
            base.Play(animName, loop);
    }

    private void BeginTransformation(HeroPlayer successor)
    {
        if (successor == player || !successor.HasNode)
            return;

        isTransform = true;
        successor.Position = OutOfSight;
        var body = successor.GO!;
        BattleManager.Instance.DelayCall(LengthOf(ModelNames.Falldown), () =>
        {
            if (player is null)
                return;

            player.StopAttack();
            _isHandingOver = true;
            Pause(false);
            sk?.Stop();
            StartRoutine(TransformAnim(body));
        });
    }

    private IEnumerator<Wait> TransformAnim(SceneObject body)
    {
        yield return Wait.EndOfFrame;
        var figure = body.IfAlive()?.FindBelow<Skeleton>(includeInactive: true);
        if (figure?.HasMotion(ModelNames.Transformation) == true)
            figure.Play(ModelNames.Transformation);

        yield return Wait.EndOfFrame;

        // A body that has gone meanwhile has given its figure back to the pool.
        if (body.IsAlive)
            figure?.Enabled = false;
        Play(ModelNames.Getup, loop: false, then: () => HandOver(body, figure));
    }

    private void HandOver(SceneObject body, Skeleton? figure)
    {
        if (body.IsAlive)
        {
            body.Node.Position = Node.Position;
            figure?.Enabled = true;
        }

        meshTrans?.LocalScale = Vector3.Zero;
        Destroy();
    }
}
