using System.Globalization;
using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>Sums over attribute arrays: combat power, and the bonuses of equipment.</summary>
public static class AttrUtil
{
    private static float[] attrCombat = [];

    static AttrUtil() => ProcessState.OnReset(() => attrCombat = []);

    /// <summary>Takes each attribute's combat weight, per 10000, from the attribute table.</summary>
    public static void Init(int[] weights) =>
        attrCombat = Array.ConvertAll(weights, weight => MathF.Round(weight * TEN_THOUSANDTH, 2));

    /// <summary>The combat power of some attributes.</summary>
    public static int FormatAttrCombat(int[] attrs)
    {
        var power = 0f;
        for (var i = 0; i < attrCombat.Length; i++)
            power += attrCombat[i] * attrs[i];
        return Floor(power);
    }

    /// <summary>Skills add no combat power.</summary>
    public static int FormatSkillCombat(HeroPlayer role, List<SkillGroupInfo> groups) => 0;

    /// <summary>What [attribute, mode, value] rows come to for a fighter, as an attribute array.</summary>
    public static int[] FormatScaleAttr(HeroPlayer role, IEnumerable<IReadOnlyList<int>> rows)
    {
        var attrs = new int[AttrCount];
        foreach (var amount in rows.Where(row => row.Count == 3).Select(AttrAmount.Of))
            attrs[(int)amount.Attribute] += amount.AgainstBaseOf(role);
        return attrs;
    }

    /// <summary>Reads integers joined by "*".</summary>
    public static int[] ToIntArray(string text) =>
        Array.ConvertAll(text.Split('*'), piece => int.Parse(piece, CultureInfo.InvariantCulture));

    internal static void AddTo(int[] sum, int[] attrs)
    {
        for (var i = 0; i < sum.Length; i++)
            sum[i] += attrs[i];
    }
}
