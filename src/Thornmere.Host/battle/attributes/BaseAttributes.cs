using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>A fighter's attributes before any bonus: from its level, its quality and its table row.</summary>
internal static class BaseAttributes
{
    /// <param name="given">Values that replace the first attributes; the very first is the level.</param>
    /// <param name="monsterRatio">Scales a monster's health, attack and defence, per 10000.</param>
    public static int[] Of(HeroConfig row, bool isHero, int quality, List<int> given, int monsterRatio)
    {
        var attrs = new int[AttrCount];
        if (given.Count < AttrCount)
        {
            var levels = isHero ? ConfigMap.Instance.heroAttrConfigMap : ConfigMap.Instance.monsterAttrConfigMap;
            attrs = levels.GetHeroAttr(given is [var level, ..] ? level : row.level);
            if (row.attrs.Count < AttrCount)
            {
                Log.Error($"attrs is empty config id:{row.id}");
                return attrs;
            }

            Grow(attrs, row, quality);
        }

        given.CopyTo(0, attrs, 0, Math.Min(given.Count, AttrCount));
        if (!isHero)
        {
            foreach (var i in MonsterOffsetAttrList)
                attrs[i] = Portion(attrs[i], monsterRatio);
        }

        return attrs;
    }

    private static void Grow(int[] attrs, HeroConfig row, int quality)
    {
        var growth = ConfigMap.Instance.heroQualityUpMap.GetAttrUp(row.id, quality);
        var added = ConfigMap.Instance.heroQualityUpMap.GetAttrUpAdd(row.id, quality);
        for (var i = 0; i < attrs.Length; i++)
        {
            var share = row.attrs[i];
            attrs[i] = share <= 0 ? 0 : Floor(share * TEN_THOUSANDTH * (Factor(growth[i]) * attrs[i] + added[i]));
        }
    }
}
