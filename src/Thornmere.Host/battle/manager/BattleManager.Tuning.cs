namespace Thornmere.Host.Battle;

// The battle's numbers from the table of loose data. Each is read once; one that the table lacks counts as zero.
public sealed partial class BattleManager
{
    private float? earlyAttack;
    private float[]? lvRatio;
    private float? slowRatio;
    private int[]? stayRatio;

    /// <summary>How many seconds before the end of its cut-in an ultimate starts.</summary>
    public float EarlyAttack => earlyAttack ??= Tuning(DiscreteId.EarlyAttackTime)[0] * ConstDefine.THOUSANDTH;

    /// <summary>The pair by which a difference in level tilts the damage.</summary>
    public float[] LvRatio => lvRatio ??= ReadLvRatio();

    /// <summary>The speed of everyone else during an ultimate's cut-in.</summary>
    public float SlowRatio => slowRatio ??= Tuning(DiscreteId.SlowRatio)[0] * ConstDefine.TEN_THOUSANDTH;

    /// <summary>The pair by which <see cref="ChapterStay"/> tilts the damage.</summary>
    public int[] StayRatio => stayRatio ??= [.. Tuning(DiscreteId.StayRatios)];

    private static float[] ReadLvRatio()
    {
        var row = Tuning(DiscreteId.LevelRatio);
        return [row[0] * ConstDefine.TEN_THOUSANDTH, row[1]];
    }

    private static List<int> Tuning(int id) =>
        ConfigMap.Instance.discreteDataConfigMap.GetConfig(id) is [[_, ..] row, ..] ? row : [0, 0];

    private void ForgetTuning() => (earlyAttack, lvRatio, slowRatio, stayRatio) = (null, null, null, null);
}
