namespace Thornmere.Host.BattleView;

/// <summary>The holder of an effect that is only there to be seen.</summary>
public sealed class BattleEffect : IBaseEffect
{
    /// <summary>How many seconds an effect outlasts its play length, so that nothing is cut off.</summary>
    internal const float Afterglow = 0.2f;

    /// <summary>Set to play the particles once more.</summary>
    public bool testEffect;

    private readonly XTimer timer = new();

    /// <summary>The delay runs at the effect's own speed.</summary>
    public override void Remove(float delay) => timer.DelayCall(MathF.Max(delay, 0), () => base.Remove(0));

    public override void UseBigskill(object? obj)
    {
        base.UseBigskill(obj);
        StandBack();
    }

    protected override void OnUpdate()
    {
        if (testEffect)
            PlayParticle();

        testEffect = false;
        timer.Advance(DisplayDelta);
    }

    protected override void OnLateUpdate() => timer.Fire();
}
