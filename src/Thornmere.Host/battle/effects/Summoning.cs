using static Thornmere.Host.Battle.BattleMath;
using static Thornmere.Host.Data.ConstDefine;

namespace Thornmere.Host.Battle;

/// <summary>The two things that a summoning effect can do.</summary>
public enum SummonMode
{
    Summon = 1,
    TurnInto = 2,
}

/// <summary>The effect that brings in a unit. Its rows are [mode, table row, place, distance], then the share
/// of each of the holder's attributes that the unit gets.</summary>
internal static class Summoning
{
    private enum Place
    {
        BeforeHolder = 1,
        BeforeTarget = 2,
        Origin = 3,
    }

    public static void Apply(HeroPlayer holder, SkillEffect effect)
    {
        var rows = effect.config.eff_param;
        switch ((SummonMode)rows[0][0])
        {
            case SummonMode.Summon: Summon(holder, rows, effect.Data); break;
            case SummonMode.TurnInto: TurnInto(holder, rows, ref effect.Data); break;
        }
    }

    private static void Summon(HeroPlayer holder, List<List<int>> rows, in ActivateEffectData data)
    {
        var unit = new SummonRole(holder, Describe(holder, rows, FighterIds.Next()));
        Prepare(unit);
        unit.Position = (Place)rows[0][2] switch
        {
            Place.BeforeHolder => holder.Position + holder.Forward * rows[0][3] * TEN_THOUSANDTH,
            Place.BeforeTarget => data.Target.Position - holder.Forward * rows[0][3] * TEN_THOUSANDTH,
            Place.Origin => Vector3.Zero,
            _ => unit.Position,
        };
        holder.Field.Enlist(unit, slot: null);

        // On screen it is the actor that gives a summon its first state.
        if (!unit.isPlay)
            unit.SetPlayerState(ActionType.Idle);
    }

    /// <summary>The unit becomes the record's target, so a transforming sub-effect lands on it and wakes it.</summary>
    private static void TurnInto(HeroPlayer holder, List<List<int>> rows, ref ActivateEffectData data)
    {
        var unit = new SummonRole(holder.camp, holder.Index, Describe(holder, rows, holder.Id), holder.Ctrl);
        Prepare(unit);
        unit.Position = holder.Position;
        unit.TF?.Forward = holder.Forward;
        data.passiveTarget = unit;
        holder.Field.Enlist(unit, holder.Index);
    }

    private static RoleBaseData Describe(HeroPlayer holder, List<List<int>> rows, long id) => new()
    {
        heroId = id,
        heroUnid = rows[0][1],
        HGradeClass = holder.Quality,
        RoleAttrType = [.. holder.attributes.Zip(rows[1], (value, share) => Round(value * TEN_THOUSANDTH * share))],
    };

    private static void Prepare(HeroPlayer unit)
    {
        unit.Field.Embody(unit);
        unit.SetTemp(null, null);
        unit.isToDest = true;
    }
}
