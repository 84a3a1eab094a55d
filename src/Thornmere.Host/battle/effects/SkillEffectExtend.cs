namespace Thornmere.Host.Battle;

/// <summary>The ways in which effects come to be.</summary>
public static class SkillEffectExtend
{
    public static SkillEffect NewSkillEffect(this HeroPlayer holder, int id, ActivateEffectData data) =>
        new(holder, id, data);

    /// <summary>Adds an effect row to the record's target or to its source, as the row says.</summary>
    internal static SkillEffect? Give(int rowId, ActivateEffectData data)
    {
        if (SkillTables.Effect(rowId) is not { } row)
            return null;

        data.skillEffect = row;
        return (row.GoesToTarget ? data.passiveTarget : data.activeTarget)?.AddSkillEffect(data);
    }
}
