/*
 * Makes the effects, projectiles and beams that an actor sends out. CreateEffect builds an
 * inactive holder and asks the pool for the resource; Receive then mounts the copy, sets its pace
 * and shows it. The pool may answer at once, so Receive can run before CreateEffect returns.
 */
namespace Thornmere.Host.BattleView;

public abstract partial class RoleControl
{
    /// <summary>
    /// Scratch list shared by all actors, filled and emptied within one PrepareParts call.
    /// </summary>
    private static readonly List<Component> Parts = [];

    /// <summary>Sends out an effect, a projectile or a beam. It is shown once its resource has arrived.</summary>
    /// <param name="autoRemove">Whether it follows the actor and goes by itself when it has played.</param>
    /// <param name="action">Called a little before the end of its play length.</param>
    public Entity? CreateEffect(
        string name, Vector3 pos, EntityType type, bool autoRemove, CallBack? action = null, int attackDir = 0)
    {
        // Without this check an unknown type would fall through to BattleEffect below.
        if (!Enum.IsDefined(type))
        {
            Log.Error($"no entity type:{type}");
            return null;
        }

        // The holder stays inactive until Receive has set isSlow, which Entity reads when it is
        // enabled.
        var holder = new SceneObject(name) { Active = false };
        IBaseEffect effect = type switch
        {
            EntityType.Bullet => holder.Add<BulletItem>(),
            EntityType.BulletLine => holder.Add<BulletLine>(),
            _ => holder.Add<BattleEffect>(),
        };
        holder.Node.Position = pos;
        holder.Node.Forward = Node.Forward;
        if (autoRemove)
            holder.Node.SetParent(centerTrans, keepPlace: true);

        BattlePool.Request(name, resource => Receive(effect, resource, autoRemove, action, attackDir));
        return effect;
    }

    /// <summary>Plays an effect once; a table field left empty plays none.</summary>
    private protected Entity? ShowEffect(string name, Vector3 position, CallBack? action = null, int attackDir = 0) =>
        name == "" ? null : CreateEffect(name, position, EntityType.Effect, autoRemove: true, action, attackDir);

    private void Receive(IBaseEffect effect, SceneObject resource, bool autoRemove, CallBack? action, int attackDir)
    {
        // The effect or the actor may have gone while the resource was loading. The copy then goes
        // back to the pool and the empty holder is destroyed.
        if (effect.Object is not { IsAlive: true, IsDoomed: false } || player is not { HasNode: true } role)
        {
            BattlePool.Return(resource);
            effect.Object.Destroy();
            return;
        }

        var battle = BattleManager.Instance;
        // During a cut-in only effects of an actor that is using its big skill keep full speed.
        effect.isSlow = battle.PlayPause && !role.UseBigskill;
        PrepareParts(resource, effect.isSlow, role.Quicken);
        resource.Mount(effect.Object);
        resource.FindBelow<EffectSettings>(includeInactive: true)?.Orient(resource.Node, Node.Forward.X > 0, attackDir);
        effect.SetEntity(resource, role.Quicken);
        effect.Object.Active = true;

        // With a length of 2, an EarlyAttack of 0.2 and a Quicken of 1.5, the action would come
        // after 1.2 seconds.
        var playLength = PSScale.Reset(resource, lossyScale);
        if (action is not null)
            battle.DelayCall((playLength - battle.EarlyAttack) / role.Quicken, action);
        if (autoRemove)
            effect.Remove(playLength + BattleEffect.Afterglow);
    }

    private static void PrepareParts(SceneObject resource, bool slow, float quickness)
    {
        // Silent at home, and at full volume when there is no sound manager.
        var volume = GameSceneManager.Instance.IsHome ? 0 : LuaHelper.GetSoundManager()?.SoundEffectVolume ?? 1;
        resource.CollectBelow(Parts, includeInactive: true);
        foreach (var part in Parts)
        {
            part.Enabled = true;
            switch (part)
            {
                // A pooled copy may still hold the trail of its last use.
                case Trail trail:
                    trail.Clear();
                    break;
                case DelayedPart delayed:
                    delayed.isSlow = slow;
                    delayed.ResetTime(quickness);
                    break;
                case SoundSource sound:
                    sound.Volume = volume;
                    break;
            }
        }

        // Emptied so that the static list does not keep hold of components between calls.
        Parts.Clear();
    }
}
