/*
 * Checks how timed effects land on a fighter, stack, block each other and end. The constructor
 * sets up a caster and a holder in the arena of the base class; a test registers an effect row,
 * which yields an id, and Give applies that id from caster to holder. Nothing ends or repeats
 * until the arena's clock is run, so the assertions come before and after calls to Arena.Run.
 * xUnit builds the class anew for each case, so no effect is carried over in the two fields.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Tests;

public sealed class EffectTests : ArenaTest
{
    private readonly HeroPlayer _source;
    private readonly HeroPlayer _holder;

    /// <summary>
    /// The caster's ShieldEnh of 2500 adds a quarter to the shields it gives, which the shield test
    /// counts on.
    /// </summary>
    public EffectTests() => (_source, _holder) = (Arena.Attacker((ShieldEnh, 2500)), Arena.Defender());

    [Theory]
    [InlineData(3000, 1, new[] { 1f, 2, 3 })]
    [InlineData(3000, 0, new[] { 0f, 1, 2, 3 })]
    [InlineData(2500, 1, new[] { 1f, 2, 2.125f })]
    public void A_periodic_effect_applies_at_each_interval_and_ends_with_the_last(int duration, int late, float[] times)
    {
        List<float> applied = [];
        var now = 0f;
        _holder.AddEventListener(EventType.BATTLE_EFFECT_EFFECTIVE, (ActivateEffectData _) => applied.Add(now));
        var effect = Give(Arena.Effect(EffectKind.Vanish, [], duration, e =>
            (e.interval, e.first_injury) = (1000, late)));

        while (effect.IsActive)
        {
            // The clock moves before the step runs, so the listener notes the time at which the
            // step ends.
            now += Arena.StepLength;
            Arena.Run(Arena.StepLength);
        }

        Assert.Equal(times, applied);
        // The last application falls in the step that ends the effect. With 2500 ms at intervals
        // of 1000 ms, that is 2.125 and not 2.5.
        Assert.Equal(times[^1], now);
    }

    [Fact]
    public void Adding_a_held_effect_stacks_it_up_to_its_limit_and_restarts_its_time()
    {
        var raised = Arena.Watch(_holder, EventType.BATTLE_EFFECT_NEW, EventType.BATTLE_EFFECT_DEL);
        var buff = Arena.Effect(EffectKind.Attributes, [[(int)PAtk, 2, 2505]], 1000, e => e.superposition = 3);

        for (var i = 0; i < 4; i++)
        {
            // The buff lasts 1 s and is renewed every 0.75 s, so it outlives the loop only if each
            // renewal restarts its time.
            Give(buff);
            Arena.Run(0.75f);
        }

        // 2505 is 25.05% of 1000, cut to 250. The limit of three stacks holds although the buff
        // was given four times.
        Assert.Equal(1000 + 3 * 250, _holder.GetAttr(PAtk));
        // This completes one second since the last renewal. The stacks leave together, with one
        // event for the start and one for the end.
        Arena.Run(0.25f);
        Assert.Equal(1000, _holder.GetAttr(PAtk));
        Assert.Equal([EventType.BATTLE_EFFECT_NEW, EventType.BATTLE_EFFECT_DEL], raised);
    }

    [Fact]
    public void An_instant_rage_buff_counts_once_and_a_lasting_one_at_every_refresh()
    {
        List<(DamageType, float)> shown = [];
        _holder.AddEventListener(EventType.BATTLE_ONROLEHURT, number => shown.Add((number.damageType, number.damage)));

        Give(Arena.Effect(EffectKind.Attributes, [[(int)CurrentRage, 1, 200]]));
        Give(Arena.Effect(EffectKind.Attributes, [[(int)CurrentRage, 1, 30]], 9000));
        // This buff touches no rage, but adding it refreshes the attributes, so the lasting 30
        // counts again: 200 + 30 + 30 = 260. The repeat is not shown as a number.
        Give(Arena.Effect(EffectKind.Attributes, [[(int)PDef, 1, 1]], 9000));

        Assert.Equal(260, _holder.GetAttr(CurrentRage));
        Assert.Equal([(DamageType.Rage, 200), (DamageType.Rage, 30)], shown);
    }

    [Fact]
    public void Hit_points_fall_with_the_maximum_when_a_buff_ends()
    {
        Give(Arena.Effect(EffectKind.Attributes, [[(int)MaxHP, 1, 500], [(int)CurrentHP, 1, 500]], 250));
        Assert.Equal(10500, _holder.GetAttr(CurrentHP));

        // The end of the buff takes the maximum from 10500 to 10000, and current hit points may
        // not stay above it.
        Arena.Run(0.25f);

        Assert.Equal(10000, _holder.GetAttr(CurrentHP));
    }

    [Fact]
    public void A_spent_shield_ends_at_the_next_step_and_leaves_the_others()
    {
        Arena.Teach(_holder, Arena.Passive(PassiveTrigType.BuffChanged, PassiveActionKind.ModifyHit, [3, 1, 100]));
        var first = Give(Arena.Effect(EffectKind.Shield, [[0, 1, 300]], 9000));
        Give(Arena.Effect(EffectKind.Shield, [[(int)PAtk, 2, 11005]], 9000));
        // The passive adds 100 before the caster's quarter: (300 + 100) x 1.25 = 500. The second
        // shield is 110.05% of 1000, cut to 1100, so (1100 + 100) x 1.25 = 1500.
        Assert.Equal((400 + 100) + (1200 + 300), _holder.GetAttr(MaxShield));

        // The hit of 1000 uses up the first shield's 500 and takes 500 from the second, which
        // keeps 1000. The spent shield is removed only when the next step runs.
        Give(Arena.Effect(EffectKind.Damage, [[(int)PAtk, 2, 10000, 1]]));
        Arena.Run(Arena.StepLength);

        Assert.Equal((false, 1000, 0), (first.IsActive, _holder.GetAttr(CurrentShield), Lost(_holder)));
    }

    [Theory]
    [InlineData(EffectKind.Silence, false, true)]
    [InlineData(EffectKind.Stun, false, true)]
    [InlineData(EffectKind.Immobilize, true, true)]
    [InlineData(EffectKind.Confuse, true, true)]
    [InlineData(EffectKind.Taunt, true, true)]
    [InlineData(EffectKind.Exile, false, false)]
    [InlineData(EffectKind.Falldown, false, true)]
    [InlineData(EffectKind.KnockUp, false, true)]
    [InlineData(EffectKind.Transform, true, false)]
    public void A_condition_is_held_once_however_often_it_is_renewed(EffectKind kind, bool canAttack, bool canSelect)
    {
        Arena.AutoFight = true;
        var effect = Arena.Effect(kind, [[500, 10000]], 500);

        Give(effect);
        Give(effect);
        // The cast to RoleStateType relies on both enums giving these conditions the same numbers.
        Assert.Equal((true, canAttack, canSelect), Status());

        // One expiry must clear the state even though the effect was given twice; a count per
        // renewal would leave it set.
        Arena.Run(0.625f);
        Assert.Equal((false, true, true), Status());
        Assert.Equal(ActionType.Idle, _holder.State!.Name);

        (bool, bool, bool) Status() => (_holder.CheckState((RoleStateType)kind), _holder.CanAttack, _holder.CanSelect);
    }

    [Fact]
    public void Immunity_leaves_an_effect_inert_with_no_roll_and_no_report_until_it_ends()
    {
        Give(Arena.Effect(EffectKind.Immune, [[1], [8]], 500));
        // Cleared after the immunity lands, so that the count below covers only the blocked
        // effects.
        Arena.Reports.Clear();

        Give(Arena.Blow());
        Assert.False(Give(Arena.Effect(EffectKind.Stun, [], 9000)).IsActive);
        // A blocked effect must not use up a random number either, or later rolls would shift.
        Assert.Equal((0, 0, 0), (Lost(_holder), Arena.RandomIndex, Arena.Reports.Count));

        Arena.Run(0.5f);
        Give(Arena.Blow());
        Assert.Equal(1000, Lost(_holder));
    }

    [Theory]
    [InlineData(BuffKey.Type)]
    [InlineData(BuffKey.Id)]
    [InlineData(BuffKey.SubType)]
    public void A_dispel_ends_the_effects_of_a_key_with_their_sub_effects(BuffKey key)
    {
        var other = Give(Arena.Effect(EffectKind.Vanish, [], 9000));
        // A target of 0 puts this sub-effect on the caster, so the dispel has to reach a second
        // fighter.
        var onCaster = Arena.Effect(EffectKind.Silence, [], 9000, e => e.eff_target = 0);
        var stun = Arena.Effect(EffectKind.Stun, [], 9000, e =>
            (e.buff_type, e.buff_type1, e.sub_effect) = (5, 6, [onCaster]));
        Give(stun);
        Assert.True(_source.CheckState(RoleStateType.Silence));

        Give(Arena.Effect(EffectKind.Dispel, [[(int)key, key == BuffKey.Id ? stun : key == BuffKey.Type ? 5 : 6]]));
        // A dispel only marks the effect; the state lasts until the next step removes it.
        Assert.True(_holder.CheckState(RoleStateType.Stun));
        Arena.Run(Arena.StepLength);

        Assert.Equal([other], _holder.effectMap.Values);
        Assert.False(_holder.CheckState(RoleStateType.Stun) || _source.CheckState(RoleStateType.Silence));
    }

    [Fact]
    public void An_effect_that_names_itself_as_sub_effect_still_ends()
    {
        // The row lists its own id, so following sub-effects without a check would never finish.
        Give(Arena.Effect(EffectKind.Vanish, [], 250, e => e.sub_effect = [e.id]));

        Arena.Run(0.25f);

        Assert.Empty(_holder.effectMap);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_effect_that_has_ended_takes_nothing_away_when_its_parent_or_sub_skill_ends(bool isEndless)
    {
        Action end;
        if (isEndless)
        {
            Give(Arena.Effect(EffectKind.Stun, [], -1, e => e.buff_type = 5));
            // The endless stun is dispelled here, yet SubSkillOver is called later and must not
            // end a second time what is already gone.
            Give(Arena.Effect(EffectKind.Dispel, [[(int)BuffKey.Type, 5]]));
            end = _holder.SubSkillOver;
        }
        else
        {
            var brief = Arena.Effect(EffectKind.Stun, [], 250);
            Give(Arena.Effect(EffectKind.Vanish, [], 1000, e => e.sub_effect = [brief]));
            end = () => Arena.Run(1);
        }

        // By now the first stun has ended in both cases. The new stun sets the same state, which a
        // second ending of the old one would wrongly clear.
        Arena.Run(0.5f);
        Give(Arena.Effect(EffectKind.Stun, [], 9000));
        var ended = Arena.Watch(_holder, EventType.BATTLE_EFFECT_DEL);

        end();

        Assert.True(_holder.CheckState(RoleStateType.Stun));
        // In the timed case the one event is the parent's own end; its sub-effect ended before the
        // watch began.
        Assert.Equal(isEndless ? 0 : 1, ended.Count);
    }

    [Fact]
    public void An_effect_can_strike_with_sub_skills_of_its_holder()
    {
        Give(Arena.Effect(EffectKind.SubSkills, [[Arena.SubSkill(Arena.Blow(), s => s.add_power = 70)]]));

        // The blow lands on the caster, and the holder gets the 70 rage, so the holder is the one
        // who strikes.
        Assert.Equal((1000, 70), (Lost(_source), _holder.GetAttr(CurrentRage)));
    }

    [Fact]
    public void A_buff_action_ends_with_its_state()
    {
        var action = Give(Arena.Effect(EffectKind.BuffAction, [], 9000));
        Assert.Equal(ActionType.Buff, _holder.State!.Name);

        // Two steps are far less than the 9000 ms of the effect, so it is the end of the action
        // state that ends it.
        Arena.Run(2 * Arena.StepLength);

        Assert.Equal((ActionType.Idle, false), (_holder.State.Name, action.IsActive));
    }

    [Fact]
    public void A_reset_in_the_middle_of_the_effects_step_ends_the_step()
    {
        Give(Arena.Effect(EffectKind.Vanish, [], 100));
        Give(Arena.Effect(EffectKind.Damage, [[(int)PAtk, 2, 10000, 0]], 100, e =>
            (e.interval, e.first_injury) = (100, 1)));
        // Ending the first effect resets the holder while its effects are still being stepped. The
        // damage due in that same step must then not be dealt.
        _holder.AddEventListener(EventType.BATTLE_EFFECT_DEL, (ActivateEffectData _) => _holder.InitState());

        Arena.Run(Arena.StepLength);

        Assert.Equal(0, Lost(_holder));
    }

    private SkillEffect Give(int effect) => Arena.Give(_source, _holder, effect)!;
}
