/*
 * Plays motions and skill effects on a hero model shown in the interface. PlaySkillAnim looks up a
 * sub-skill, starts its motion through PlayAnim and schedules PreviewEffect, which takes the
 * effect from BattlePool and hangs it on the model. The effect is kept in playSkillEffect, so that
 * the next preview, or taking the hero down, can remove it early.
 */
namespace Thornmere.Host.BattleView;

public sealed partial class RoleManager
{
    private Entity? playSkillEffect;

    /// <summary>Plays a motion on a hero in the interface; one that it lacks leaves it idle.</summary>
    /// <param name="autoIdle">Whether the hero goes back to idling when the motion reaches its end.</param>
    public Skeleton? PlayAnim(SceneObject go, string name, bool loop, bool autoIdle = true)
    {
        var skeleton = go.FindBelow<Skeleton>();
        if (skeleton?.Figure is null)
            return skeleton;

        skeleton.Speed = 1;
        skeleton.Stop();
        skeleton.ResetPose();
        var isKnown = skeleton.HasMotion(name);
        if (isKnown)
            skeleton.Play(name, loop);
        // An unknown motion queues idle even with autoIdle off, because Stop and ResetPose have
        // already ended the former one.
        if (autoIdle || !isKnown)
            skeleton.PlayNext(ModelNames.Idle, loop: true);

        return skeleton;
    }

    /// <summary>Has a hero in the interface show a sub-skill's motion and cast effect.</summary>
    public void PlaySkillAnim(SceneObject go, int id, bool loop)
    {
        if (SkillTables.SubSkill(id) is not { SkillConfig: var skill } cast)
            return;

        PlayAnim(go, skill.cast_action.FirstOrDefault(""), loop, autoIdle: true);
        if (skill.cast_effect == "")
            return;

        playSkillEffect.IfAlive()?.Remove(0);
        var isThrown = (Delivery)skill.bullet != Delivery.Instant;
        // A thrown skill's effect waits for both cast times, so 0.3 and 0.2 give a delay of 0.5;
        // an instant one has no delay.
        var delay = isThrown ? cast.cast_animation + cast.cast_leadtime : 0;
        TimerManager.Instance.DelayCall(delay, () => PreviewEffect(go, skill.cast_effect, isThrown));
    }

    private void PreviewEffect(SceneObject go, string name, bool atWeapon)
    {
        // The hero may have gone during the delay. Take comes last, so no effect leaves the pool
        // without a model to carry it.
        if (!go.IsAlive || go.Node.Children is not [var model, ..] || BattlePool.Take(name) is not { } resource)
            return;

        var holder = new SceneObject(name);
        resource.Mount(holder);
        var weapon = atWeapon ? model.Object.FindBelow<Skeleton>()?.BonePosition(ModelNames.WeaponBone) : null;
        holder.Node.Position = weapon ?? model.Position;
        var playLength = PSScale.Reset(holder, model.Find(ModelNames.Mesh)?.WorldScale.X ?? 1);
        holder.FindAllBelow<Trail>(includeInactive: true).ForEach(trail => trail.Clear());

        playSkillEffect = holder.Add<BattleEffect>();
        holder.Node.SetParent(model.Find(ModelNames.Center), keepPlace: true);
        holder.Node.Forward = model.Forward;
        playSkillEffect.Remove(playLength + BattleEffect.Afterglow);
    }
}
