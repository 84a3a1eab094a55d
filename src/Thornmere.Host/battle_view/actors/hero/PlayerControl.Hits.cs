namespace Thornmere.Host.BattleView;

public sealed partial class PlayerControl
{
    private const float BlinkSeconds = 0.7f;

    /// <summary>One of this fighter's hits has landed.</summary>
    private void SkillEffect(ActivateEffectData data)
    {
        var skill = data.skill!.SkillConfig;
        var position = (ImpactHeight)skill.point_play switch
        {
            ImpactHeight.Ground => data.hitPos with { Y = Node.Position.Y },
            ImpactHeight.Shoulder => data.hitPos with { Y = hitTrans.Position.Y },
            _ => Vector3.Zero,
        };
        ShowEffect(skill.operative_image, position)?.Node.SetParent(null, keepPlace: true);
    }

    /// <summary>An effect has been put on this fighter, or renewed.</summary>
    private void AddEffect(ActivateEffectData data) =>
        ShowEffect(data.Effect.eff_one_off, PositionOf((HitPoint)data.Effect.point_play));

    /// <summary>An effect has acted on this fighter.</summary>
    private void SkillEffective(ActivateEffectData data)
    {
        var effect = data.Effect;
        if (effect is { Kind: EffectKind.Summon, eff_param: [[(int)SummonMode.TurnInto, ..], ..] })
            BeginTransformation(data.Target);
        if (effect.Kind == EffectKind.Damage)
            OnHurt();
        if (effect.tremble_role > 0)
            injured?.Shake = true;

        ShowEffect(effect.hit_image, PositionOf((HitPoint)effect.point_hit));
    }

    /// <summary>A slide needs no showing. In a blink the model vanishes here and turns up there.</summary>
    private void OnRun(ActivateEffectData data)
    {
        var path = Displacement.Plan(player!, data);
        if (path.Speed > 0)
            return;

        meshroot?.Object.Active = false;
        ShowEffect(data.Effect.buff_image, Node.Position);
        ShowEffect(data.Effect.buff_image, ShownBattle.Field.CheckRolePoint(path.End));
        timer.DelayCall(BlinkSeconds, () => meshroot?.Object.Active = true);
    }

    private Vector3 PositionOf(HitPoint point) => (point == HitPoint.Shoulder ? hitTrans : Node).Position;
}
