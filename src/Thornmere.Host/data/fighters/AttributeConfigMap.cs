namespace Thornmere.Host.Data;

/// <summary>How much one attribute weighs in combat power.</summary>
public sealed class AttributeConfig
{
    public int id;
    public int fight;
}

/// <summary>The attributes' weights in combat power.</summary>
public sealed class AttributeConfigMap : BaseConfig
{
    private int[]? attrCombat;

    /// <summary>The weights by attribute index; null while the table is not loaded.</summary>
    public int[]? GetAttrCombat() => attrCombat;

    public override void Initialize(string jsonData)
    {
        attrCombat = new int[ConstDefine.AttrCount];
        var seen = new HashSet<int>();
        foreach (var record in Members<AttributeConfig>(jsonData))
        {
            if (record.id < 0 || record.id >= attrCombat.Length)
                Report($"id {record.id} is not an attribute");
            else if (seen.Add(record.id))
                attrCombat[record.id] = record.fight;
            else
                Report($"id {record.id} is repeated");
        }

        AttrUtil.Init(attrCombat);
    }

    public override void Dispose() => attrCombat = null;
}
