/*
 * Follows a fighter's skill ids through the tables, from groups to casts to effects, and reports
 * each motion or bone that a model's figure lacks. Check is the way in, and every finding ends in
 * Need, which adds to the plan's problems instead of throwing. Ids without a row are passed over
 * silently. The plan's figures and TemplateAt have to be set up beforehand, since a template or
 * figure that isn't found counts as nothing to check.
 */
using Thornmere.Host.Battle;
using Thornmere.Host.BattleView;
using Thornmere.Host.Data;
using Thornmere.Host.Resources;

namespace Thornmere.Packer;

/// <summary>Says which motions and bones the skills of one hero or monster need that the models lack.</summary>
internal sealed class FighterNeeds(
    HeroConfig fighter, Place place, Dictionary<string, OrderedDictionary<int, TableRow>> tables, PackagePlan plan)
{
    public void Check()
    {
        // A pet has no attack of its own, and is never knocked down.
        if (fighter.ord_skill != 0)
            NeedMotion(fighter, ModelNames.Getup, "getting up");

        var groups = Rows<SkillGroupConfig>("skill", fighter.skillArray.Prepend(fighter.ord_skill));
        var casts = groups.SelectMany(group => group.subskill).SelectMany(tier => tier);
        Rows<SkillConfig>("subskill", casts).ForEach(Check);
    }

    private void Check(SkillConfig cast)
    {
        var purpose = $"subskill {cast.id}";
        foreach (var motion in cast.cast_action)
            NeedMotion(fighter, motion, purpose);

        if ((Delivery)cast.bullet == Delivery.Projectile)
            NeedBone(ModelNames.WeaponBone, purpose);
        // The motion is sought on the model of the first id in pet_follow, not on the fighter's
        // own. An empty list gives id 0.
        if ((Delivery)cast.bullet == Delivery.Pet)
            NeedMotion(FighterOf(fighter.pet_follow.FirstOrDefault()), cast.bullet_image, purpose);

        foreach (var effect in Rows<SkillEffectConfig>("skilleffect", cast.eff_group))
        {
            // Only the first parameter row counts, and it needs at least two values: [[TurnInto,
            // 12, 3]] checks the model of fighter 12.
            if (effect is { Kind: EffectKind.Summon, eff_param: [[(int)SummonMode.TurnInto, var form, ..], ..] })
                NeedMotion(FighterOf(form), ModelNames.Transformation, purpose);
        }
    }

    private void NeedBone(string bone, string purpose) =>
        Need(fighter, figure => figure.FindBone(bone) >= 0, $"bone '{bone}'", purpose);

    private void NeedMotion(HeroConfig? actor, string motion, string purpose) =>
        Need(actor, figure => motion == "" || figure.FindMotion(motion) is not null, $"motion '{motion}'", purpose);

    private void Need(HeroConfig? actor, Func<FigurePlan, bool> has, string what, string purpose)
    {
        // A null actor looks up model 0, so it ends here unless the table has such a row.
        if (Rows<ModelConfig>("model", [actor?.image ?? 0]) is not [var model])
            return;

        // The call takes bundle by reference and may change it, so it has to come before the
        // address is put together.
        var bundle = model.rootModel;
        var asset = AssetManager.GetBunldName(ref bundle);
        if (plan.Figures.In(plan.TemplateAt($"{bundle}/{asset}")) is { } figure && !has(figure))
            plan.Problems.Add(place.Error($"the model {asset} lacks the {what}, for {purpose}"));
    }

    /// <summary>
    /// Where both tables have the id, the hero wins.
    /// </summary>
    private HeroConfig? FighterOf(int id) =>
        Rows<HeroConfig>("hero", [id]).Concat(Rows<HeroConfig>("monster", [id])).FirstOrDefault();

    /// <summary>
    /// Keeps the order and repeats of the ids, and drops those whose row is missing or holds
    /// another type. The table itself must exist, or the indexer throws.
    /// </summary>
    private List<T> Rows<T>(string table, IEnumerable<int> ids) =>
        [.. ids.Select(id => tables[table].GetValueOrDefault(id)?.Record).OfType<T>()];
}
