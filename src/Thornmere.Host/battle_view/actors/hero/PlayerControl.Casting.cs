/*
 * Plays a fighter's sub-skills and decides when each is over. Attack chooses the cast motion,
 * AttackEffect runs the cut-in before an ultimate, and Shoot sends a pet, a dash or a projectile.
 * A sub-skill ends through ContinueToFight, reached from the end of the motion, from the arrival
 * of a dash, or from ResumeCast after a pause and a delay. The skill's end_efforact and bullet
 * choose the route, so Attack and Shoot must agree on who ends it.
 */
namespace Thornmere.Host.BattleView;

public sealed partial class PlayerControl
{
    private const float AheadDegrees = 45;

    /// <summary>The child of a projectile that its beam ends at.</summary>
    private const string BeamEnd = "contact";

    /// <summary>The <see cref="AttackDirection"/> of a record's target.</summary>
    public int GetAttackDir(ActivateEffectData data)
    {
        if (data is not { activeTarget: { HasNode: true } attacker, passiveTarget: { HasNode: true } target })
            return (int)AttackDirection.Ahead;

        // A target outside the 45 degree cone is sorted by depth. Facing (1, 0, 0) with the target
        // at an offset of (1, 0, -2), the angle is about 63 degrees and Z is negative, so the
        // result is Nearer.
        var way = target.Position - attacker.Position;
        return (int)(Vectors.AngleBetween(attacker.Forward, way) < AheadDegrees ? AttackDirection.Ahead
            : way.Z < 0 ? AttackDirection.Nearer
            : AttackDirection.Further);
    }

    /// <summary>Ends the current sub-skill, so that the fighter can act again.</summary>
    public void ContinueToFight(object? data = null)
    {
        player?.isShift = false;
        player?.SubSkillOver();
    }

    private static bool EndsWithMotion(SkillConfig skill) =>
        (SubSkillEnd)skill.end_efforact is < SubSkillEnd.AfterDelay or > SubSkillEnd.WithBuff;

    private void Attack(ActivateEffectData data)
    {
        var skill = data.skill!.SkillConfig;
        // A lone motion serves all directions. Of three, the direction is the index, so the values
        // of AttackDirection must match the order in cast_action. Other counts give no motion.
        var motion = skill.cast_action switch
        {
            [var only] => only,
            [_, _, _] => skill.cast_action[GetAttackDir(data)],
            _ => "",
        };
        sk?.Stop();
        if (motion == "")
        {
            // With no motion to finish, State_Complete would not be called, so the sub-skill is
            // ended here.
            if (EndsWithMotion(skill))
                ContinueToFight();
            return;
        }

        Play(motion, loop: false, then: EndsWithMotion(skill) ? State_Complete : null);
        // Launch shows cast_effect itself, at the weapon, so showing it here for a projectile
        // would double it.
        if ((Delivery)skill.bullet == Delivery.Instant)
            ShowEffect(skill.cast_effect, Node.Position);
    }

    /// <summary>
    /// Needed because a method with an optional parameter does not convert to Action.
    /// </summary>
    private void State_Complete() => ContinueToFight();

    /// <summary>The cut-in, whose length decides when the ultimate is played.</summary>
    private void AttackEffect(ActivateEffectData data) =>
        ShowEffect(data.skill!.SkillConfig.cast_image, Node.Position, () =>
        {
            if (player is { IsDie: false })
                player.PlaySkill(data, playAnim: true);
        });

    private void Shoot(ActivateEffectData data)
    {
        var skill = data.skill!.SkillConfig;
        if ((Delivery)skill.bullet == Delivery.Pet)
        {
            petControls.FirstOrDefault()?.Attack(data);
            return;
        }

        // A dash moves the fighter itself, so its BulletItem goes on the actor's own object.
        var isDash = (Delivery)skill.bullet == Delivery.Dash;
        var bullet = isDash ? Object.Add<BulletItem>() : Launch(data);
        if ((SubSkillEnd)skill.end_efforact == SubSkillEnd.AfterFlight)
        {
            Pause(true);
            bullet.SetCtrl(data, ResumeCast);
        }
        else
        {
            // A dash that starts after its motion is over has nothing else to end it.
            var endsOnArrival = isDash && EndsWithMotion(skill) && !AwaitsMotion;
            bullet.SetCtrl(data, endsOnArrival ? _ => ContinueToFight() : null);
        }
    }

    private BulletItem Launch(in ActivateEffectData data)
    {
        var skill = data.skill!.SkillConfig;
        var origin = sk?.BonePosition(ModelNames.WeaponBone) ?? hitTrans.Position;
        var bullet = (BulletItem)CreateEffect(skill.bullet_image, origin, EntityType.Bullet, autoRemove: false)!;
        if (skill.bullet_line != "")
        {
            var beam = CreateEffect(skill.bullet_line, Vector3.Zero, EntityType.BulletLine, autoRemove: false);
            ((BulletLine)beam!).SetCtrl(origin, bullet.Node.Children is [var body, ..] ? body.Find(BeamEnd) : null);
        }

        ShowEffect(skill.cast_effect, origin, attackDir: GetAttackDir(data));
        return bullet;
    }

    /// <summary>Lets a held cast motion go on, and ends the sub-skill after its first delay.</summary>
    private void ResumeCast(ActivateEffectData data)
    {
        if (player is null)
            return;

        Pause(false);
        // A first delay of 600 at PlaySpeed 2 gives 0.3 s on the fighter's timer; an empty list
        // counts as 0.
        var milliseconds = data.skill?.SkillConfig.delay.FirstOrDefault() ?? 0;
        timer.DelayCall(milliseconds / BattleManager.Instance.PlaySpeed * ConstDefine.THOUSANDTH, State_Complete);
    }
}
