/*
 * Ends a flight by sending the projectile on to another fighter or by making it go. Remove asks
 * NextTarget for a fighter and restarts the flight through SetCtrl, or else calls Vanish, which
 * treats projectiles and flying fighters differently. OnUpdate calls Vanish directly, so a flight
 * that runs out of time does not bounce.
 */
namespace Thornmere.Host.BattleView;

public sealed partial class BulletItem
{
    /// <summary>How the names of projectiles begin, as opposed to those of the fighters that carry a hit.</summary>
    private const string ProjectilePrefix = "eff_";

    /// <summary>Ends the flight. A bouncing projectile goes on to its next target, if there is one.</summary>
    public void Remove()
    {
        try
        {
            if (NextTarget() is { } next)
                BounceTo(next);
            else
                Vanish();
        }
        catch (Exception failure)
        {
            // Decides by name alone, so this cleanup does not repeat the component lookup, which
            // may be what failed.
            Vanish(isProjectile: Name.StartsWith(ProjectilePrefix, StringComparison.Ordinal));
            Report(failure);
        }
    }

    private HeroPlayer? NextTarget()
    {
        // With a tar_num of 3, two ids in the list allow another bounce and three end the flight.
        if (!IsProjectile || !Row.HitsAimedOnly || data.hurtTargetIds is not { } hit || hit.Count >= Row.tar_num)
            return null;

        return data.Source.GetSkillTargets(data).Find(fighter => fighter.CanSelect && !hit.Contains(fighter.Id));
    }

    private void BounceTo(HeroPlayer next)
    {
        var onward = ActivateEffectData.Aimed(data.Source, next, Skill);
        (onward.skillGroupId, onward.skillGroupSubType) = (data.skillGroupId, data.skillGroupSubType);
        // Carrying the ids over keeps fighters already hit from being picked again and lets the
        // count reach tar_num.
        onward.hurtTargetIds!.AddRange(data.hurtTargetIds!);
        SetCtrl(onward, onBulletComplete: null);
    }

    private void Vanish() => Vanish(isProjectile: Get<RoleControl>() is null);

    private void Vanish(bool isProjectile)
    {
        if (isProjectile)
            Remove(0);
        else
            Destroy();
    }

    private void Report(Exception failure)
    {
        var row = data.skill?.SkillConfig;
        Log.Error(failure.Message);
        object?[] facts = [Name, data, data.skill, row, row?.bullet, row?.bullet_mode];
        foreach (var (number, fact) in facts.Index())
            Log.Error($"{number}.{fact}");
    }
}
