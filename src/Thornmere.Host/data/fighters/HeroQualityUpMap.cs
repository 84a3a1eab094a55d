namespace Thornmere.Host.Data;

/// <summary>What one quality adds to a hero, as pairs of attribute index and value.</summary>
public sealed class HeroQualityUpConfig
{
    public int id;
    public List<List<int>> Growth = [];
    public List<List<int>> addGrowth = [];
}

/// <summary>The growth of attributes by quality, which is the same for every hero.</summary>
public sealed class HeroQualityUpMap : LineTable<HeroQualityUpConfig>
{
    public const int IdBase = 21700000;

    /// <summary>A new array of the quality's growth by attribute index; zeros for a quality without a record.</summary>
    public int[] GetAttrUp(int heroId, int quality) => Spread(Require(quality + IdBase)?.Growth);

    /// <summary>The same for the quality's added growth.</summary>
    public int[] GetAttrUpAdd(int heroId, int quality) => Spread(Require(quality + IdBase)?.addGrowth);

    private int[] Spread(List<List<int>>? pairs)
    {
        var values = new int[ConstDefine.AttrCount];
        if (pairs is null)
            return values;

        foreach (var pair in pairs)
        {
            if (pair is not [var index, var value, ..])
                continue;

            if (index >= 0 && index < values.Length)
                values[index] = value;
            else
                Report($"{index} is not an attribute");
        }

        return values;
    }
}
