namespace Thornmere.Host.BattleView;

/// <summary>The word over a fighter for a dodge, a changed attribute, a run of kills and the like.</summary>
public sealed class UIState : PopUpWindow<BattleUIStateParam>
{
    private const float FadeSeconds = 1;

    private int timeId;
    private float _fliesAt;

    /// <summary>The kind last shown.</summary>
    public StateType Type { get; private set; }

    /// <summary>Shows a glyph over a point of the world.</summary>
    /// <param name="kind">A <see cref="StateType"/>.</param>
    /// <param name="value">The number of kills; for an attribute, 1 when it rises and 2 when it falls.</param>
    public void SetState(CampType camp, int kind, int value, Vector3 world)
    {
        Type = (StateType)kind;
        var (own, hostile) = GlyphsOf(Type, value);
        Pop(kind, world, font: 0, camp == CampType.Atk ? own : hostile);
    }

    protected override Vector2 FlyWay => new(currParams.flyDistance, 0);

    protected override float WaitAfterSpring => currParams.flyDistance <= 0 ? float.PositiveInfinity
        : timeId != 0 ? MathF.Max(_fliesAt - Frame.Time, 0)
        : currParams.flyInterval;

    protected override void OnSprung()
    {
        if (currParams.flyDistance <= 0)
            return;
        timeId = TimerManager.Instance.DelayCall(currParams.flyInterval, FlyOff);
        _fliesAt = Frame.Time + currParams.flyInterval;
    }

    protected override void Halt()
    {
        Cancel(ref timeId);
        base.Halt();
    }

    /// <summary>The font's characters for the player's side and for the others.</summary>
    private static (string Own, string Hostile) GlyphsOf(StateType kind, int value) => (kind, value) switch
    {
        (StateType.PAtk or StateType.MAtk, 1) => ("GA", "ga"),
        (StateType.PAtk or StateType.MAtk, 2) => ("gb", "GB"),
        (StateType.PDef or StateType.MDef, 1) => ("FA", "fa"),
        (StateType.PDef or StateType.MDef, 2) => ("fb", "FB"),
        (StateType.Quicken, 1) => ("Q", "q"),
        (StateType.Quicken, 2) => ("s", "S"),
        (StateType.Dodge, _) => ("M", "m"),
        (StateType.Immune, _) => ("I", "i"),
        (StateType.Absorb, _) => ("X", "x"),
        (StateType.Kill, 1) => ("1", "7"),
        (StateType.Kill, 2) => ("2", "8"),
        (StateType.Kill, 3) => ("3", "9"),
        (StateType.Kill, 4) => ("4", "0"),
        (StateType.Kill, >= 5) => ("6", "<"),
        _ => ("", ""),
    };

    private void FlyOff()
    {
        timeId = 0;
        FlyBy(new Vector3(FlyWay, 0));
        text.DOColor(Color.White.WithAlpha(0), FadeSeconds);
    }
}
