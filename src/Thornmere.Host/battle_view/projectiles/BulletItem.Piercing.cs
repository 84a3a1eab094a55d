/*
 * Lets a projectile hit what it touches on its way: BeginPiercing attaches a collector that
 * reports to OnCollisionReturn, and EndPiercing removes it after PiercingSeconds or with the
 * component.
 */
namespace Thornmere.Host.BattleView;

public sealed partial class BulletItem
{
    private const float EndlessRange = 1000;
    private const float PiercingSeconds = 3;

    private CollisionCollect? _collector;

    /// <summary>Hits the enemy, if it is one, that a piercing projectile has just touched.</summary>
    public void OnCollisionReturn(SceneObject obj)
    {
        if (data.activeTarget is not { } attacker || obj == attacker.GO)
            return;

        if (obj.FindAbove<RoleControl>()?.player is not { CanSelect: true } target || target.camp == attacker.camp)
            return;

        data.passiveTarget = target;
        target.BeingSkilled(data);
    }

    private void BeginPiercing()
    {
        // Replaces the end point from Aim, which must have set dir first: a range of 8 ends 8
        // units ahead, a negative one at EndlessRange.
        dest = basePos + dir * (Skill.aoeRange < 0 ? EndlessRange : Skill.aoeRange);
        _collector ??= Object.Add<CollisionCollect>();
        _collector.CollisionHanlder = OnCollisionReturn;
    }

    private void EndPiercing()
    {
        _collector?.Destroy();
        _collector = null;
    }
}
