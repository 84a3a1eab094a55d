namespace Thornmere.Host.Data;

/// <summary>The base attributes at one level, in the order of the attribute kinds.</summary>
public sealed class HeroAttrConfig
{
    public int id;
    public int lv;
    public List<int> attrs = [];
}

/// <summary>The base attributes of heroes, or of monsters, by level.</summary>
public sealed class HeroAttrConfigMap(FighterKind type) : LineTable<HeroAttrConfig>
{
    public const int HeroIdBase = 20200000;
    public const int MonsterIdBase = 21500000;

    public readonly FighterKind type = type;

    /// <summary>A new array of the level's attributes; zeros for a level that has no record.</summary>
    public int[] GetHeroAttr(int lv)
    {
        var values = new int[ConstDefine.AttrCount];
        if (Require(lv + (type == FighterKind.Hero ? HeroIdBase : MonsterIdBase)) is { attrs: var attrs })
            attrs.CopyTo(0, values, 0, Math.Min(attrs.Count, values.Length));

        return values;
    }
}
