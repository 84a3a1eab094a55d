/*
 * Shows the lasting effects on a fighter as glyphs, bar icons and worn images. AddBuff and
 * RemoveBuff answer the events for an effect that comes or goes, and buffs holds the worn images
 * between them. RemoveBuff also releases, through ResumeCast, a cast that BuffEndAction has
 * paused.
 */
namespace Thornmere.Host.BattleView;

public sealed partial class PlayerControl
{
    private const int NoEffect = -1;

    /// <summary>The effects being worn, by name: one for each, however many buffs carry it.</summary>
    private readonly Dictionary<string, Entity> buffs = [];

    /// <summary>The effect whose end lets a held cast motion go on.</summary>
    private int endActionBuffId = NoEffect;

    private void AddBuff(ActivateEffectData data)
    {
        var effect = data.Effect;
        if (player!.CheckImmune(effect.Kind))
        {
            ShowGlyph(StateType.Immune);
            return;
        }

        switch (effect.Kind)
        {
            case EffectKind.Vanish:
                meshTrans?.LocalScale = Vector3.Zero;
                break;
            case EffectKind.Falldown:
                // Getting up is timed to finish as the effect does: a duration of 2000 with a 0.5
                // s motion starts it after 1.5 s.
                timer.DelayCall(effect.duration * ConstDefine.THOUSANDTH - LengthOf(ModelNames.Getup), GetUp);
                break;
            case EffectKind.Attributes when BattleManager.Instance.ShowBattleTips:
                foreach (var change in effect.eff_param)
                    ShowGlyph((StateType)change[0], effect.buff_type);
                break;
        }

        hud?.AddBuff(effect.buff_icon);
        if (effect.buff_image != "" && !buffs.GetValueOrDefault(effect.buff_image).Exists())
            buffs[effect.buff_image] = Wear(effect);
    }

    private void RemoveBuff(ActivateEffectData data)
    {
        var effect = data.Effect;
        if (effect.Kind == EffectKind.Vanish)
            meshTrans?.LocalScale = Vector3.One;

        hud?.RemoveBuff(effect.buff_icon);
        if (endActionBuffId > 0 && endActionBuffId == effect.id)
        {
            endActionBuffId = NoEffect;
            ResumeCast(data);
        }

        // Another buff may keep the fighter in the same state, and the image then stays on. With
        // player already null the check passes and the image goes.
        if (player?.CheckState(effect.StateCode) != true && buffs.Remove(effect.buff_image, out var worn))
            worn.IfAlive()?.Remove(0);
    }

    /// <summary>The cast is held for as long as its first effect lasts.</summary>
    private void BuffEndAction(ActivateEffectData data)
    {
        Pause(true);
        endActionBuffId = data.skill!.SkillConfig.eff_group.FirstOrDefault(NoEffect);
    }

    private void GetUp()
    {
        // The fighter may have died or been cleared since the call was set.
        if (player is { IsDie: false })
            Play(ModelNames.Getup, loop: false);
    }

    private Entity Wear(SkillEffectConfig effect)
    {
        var anchor = (BuffPoint)effect.point_buff_image switch
        {
            BuffPoint.Head => headTrans,
            BuffPoint.Feet => Node,
            _ => hitTrans,
        };
        // The image is placed at the anchor but hangs from the actor's node, so ReturnModel does
        // not reach it. It does not remove itself either: RemoveBuff or OnDestroy has to.
        var worn = CreateEffect(effect.buff_image, anchor.Position, EntityType.Effect, autoRemove: false)!;
        worn.Node.SetParent(Node, keepPlace: true);
        return worn;
    }
}
