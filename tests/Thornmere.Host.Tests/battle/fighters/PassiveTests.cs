/*
 * Checks when passives fire, which conditions hold and what their actions do. The constructor sets
 * up an owner and an enemy; tests teach passives to fighters and then set them off by an effect, a
 * direct trigger or a trigger on everybody. Conditions are asked of the owner through Holds, with
 * the record from Hit standing for the blow just dealt. ListenToEveryTrigger turns the order of
 * triggers into a list of names that can be compared.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Tests;

public sealed class PassiveTests : ArenaTest
{
    private readonly HeroPlayer _owner;
    private readonly HeroPlayer _enemy;

    public PassiveTests()
    {
        // Gives PAtk a weight of 1.00 in a fighter's power, so a higher attack makes a stronger
        // fighter.
        TestTables.Fill("attribute", new { id = (int)PAtk, fight = 10000 });
        _owner = Arena.Attacker((BloodSucking, 2500), (BeHealEnh, 5000));
        // With 2000 hit points the enemy survives a hit of 500 but not one of 5000. Its Miss of
        // 100 lets the highest roll, 9999, miss.
        _enemy = Arena.Fighter(CampType.Def, 1, 0, new() { type = 3, camp = 4 }, (MaxHP, 2000), (Miss, 100));
    }

    [Theory]
    [InlineData(EffectKind.Damage, 9999, 5000, "A.OnAttack D.BeenAttack A.DoMiss D.OnMiss")]
    [InlineData(EffectKind.Damage, 0, 5000, "A.OnAttack D.BeenAttack A.DoDamage D.TakeDamage A.DoHurt D.OnHurt")]
    [InlineData(EffectKind.Damage, 0, 50000,
        "A.OnAttack D.BeenAttack A.DoDamage D.TakeDamage A.DoHurt D.OnHurt " +
        "A.OnKill D.DoKill A.KillTarget D.OnDeath A.OneDeath D.OneDeath")]
    [InlineData(EffectKind.Heal, 0, 5000, "A.OnHeal D.DoHeal")]
    public void Triggers_fire_in_order_on_source_and_target(EffectKind kind, int roll, int share, string expected)
    {
        var fired = ListenToEveryTrigger();
        // Loads the roll after the passives are taught and before the effect, so the hit or miss
        // is decided by this number.
        Arena.Load(roll);

        Arena.Give(_owner, _enemy, Arena.Effect(kind, [[(int)PAtk, 2, share, 0]]));

        Assert.Equal(expected, string.Join(' ', fired));
    }

    [Fact]
    public void Buffs_and_seconds_fire_triggers_but_not_on_the_caster_of_an_effect_that_spares_it()
    {
        var fired = ListenToEveryTrigger();
        // The same effect goes to both fighters, so the enemy's two buff triggers show that they
        // do fire on a holder that is not the caster.
        var quiet = Arena.Effect(EffectKind.Vanish, [], 500, e => e.last_times = 1);

        Arena.Give(_owner, _owner, quiet);
        Arena.Give(_owner, _enemy, quiet);
        Arena.Run(1);

        Assert.Equal("D.BuffChanged D.BuffRemove A.PeriodTime D.PeriodTime", string.Join(' ', fired));
    }

    // The record is the owner's critical hit of 500 with ultimate 77, on an enemy with 800 of its 2000 hit points.
    [Theory]
    [InlineData(SkillCondition.TimeSinceArrival, new[] { 0 }, new[] { 1 })]
    [InlineData(SkillCondition.HitPoints, new[] { 7, 3, 2, 4100 }, new[] { 7, 3, 2, 3900 })]
    [InlineData(SkillCondition.HitPoints, new[] { 4, 2, 1, 800 }, new[] { 3, 2, 1, 800 })]
    [InlineData(SkillCondition.HitPoints, new[] { 5, 1, 1, 9999 }, new[] { 5, 1, 1, 10000 })]
    [InlineData(SkillCondition.DamageAtLeast, new[] { 1, 500 }, new[] { 1, 501 })]
    [InlineData(SkillCondition.DamageAtLeast, new[] { 2, 2400 }, new[] { 2, 2600 })]
    [InlineData(SkillCondition.HoldsBuff, new[] { 1, 1, 5 }, new[] { 4, 1, 5 })]
    [InlineData(SkillCondition.EnemyNear, new[] { 20100 }, new[] { 19900 })]
    [InlineData(SkillCondition.SourceCastKind, new[] { 1, 1 }, new[] { 2, 1 })]
    [InlineData(SkillCondition.SourceCastSkill, new[] { 1, 77 }, new[] { 1, 78 })]
    [InlineData(SkillCondition.TargetIsOfType, new[] { 1, 3 }, new[] { 1, 2 })]
    [InlineData(SkillCondition.TargetSide, new[] { 2 }, new[] { 1 })]
    [InlineData(SkillCondition.HoldsState, new[] { 7, 9 }, new[] { 7, 8 })]
    [InlineData(SkillCondition.TargetFaction, new[] { 4 }, new[] { 0 })]
    [InlineData(SkillCondition.TargetCamp, new[] { 2 }, new[] { 1 })]
    public void A_condition_tells_its_values_apart(SkillCondition code, int[] holding, int[] failing)
    {
        // One effect serves two conditions: its buff type is the 5 that HoldsBuff looks for, and
        // the state it sets is the one HoldsState looks for.
        Arena.Give(_owner, _owner, Arena.Effect(EffectKind.Immobilize, [], 9000, e => e.buff_type = 5));
        // 800 of 2000 is 40%, so the limits 4100 and 3900 lie on either side. The damage of 500 is
        // likewise 25% of the maximum, between 2400 and 2600.
        _enemy.UpdateAttr(CurrentHP, 800);

        Assert.Equal((true, false), (Holds(code, Hit, holding), Holds(code, Hit, failing)));
    }

    [Fact]
    public void Conditions_without_values_follow_the_record_and_the_field()
    {
        SkillCondition[] codes = [.. new[] { 1, 2, 4, 5, 15, 16, 18, 19, 22, 23 }.Cast<SkillCondition>()];
        Assert.Equal([1, 16, 18, 19], codes.Where(code => Holds(code, Hit)).Cast<int>());

        (Arena.InDungeon, _owner.Position) = (false, Vector3.UnitX);
        // A second enemy with twice the attack changes who is strongest on the field, in addition
        // to the owner's new position and the battle flag.
        Arena.Defender((PAtk, 2000));
        // Code 1 holds in both runs and 2, 4, 5 and 23 in neither; the others change sides with
        // the record and the field.
        Assert.Equal([1, 15, 22], codes.Where(code => Holds(code, Hit with { crit = false, miss = true })).Cast<int>());
    }

    [Fact]
    public void A_condition_on_a_fighter_that_the_record_lacks_does_not_hold()
    {
        // With limits of 0, a missing fighter counted as having no hit points or no maximum could
        // pass by arithmetic. The condition must fail because the fighter is absent.
        Assert.False(Holds(SkillCondition.HitPoints, default, 7, 1, 1, 0));
        Assert.False(Holds(SkillCondition.DamageAtLeast, default, 2, 0));
        Assert.All(new[] { 9, 11, 12, 13, 14, 16, 19, 20, 21 }, code =>
            Assert.False(Holds((SkillCondition)code, default, 1, 0) || Holds((SkillCondition)code, default, 0, 0)));
    }

    [Fact]
    public void A_condition_on_uses_starts_their_count_again()
    {
        Arena.Teach(_owner, Arena.Active(ActiveSkillKind.NormalAttack, []));
        var attack = _owner.normalSkill!;

        // The query is lazy and each evaluation uses the skill once more, so it may be run only
        // once, which the single ToArray below does.
        var held = Enumerable.Range(0, 4).Select(_ =>
        {
            attack.ResetState();
            return Holds(SkillCondition.SourceUsedSkill, Hit, attack.Id, 2);
        });

        // The condition holds at the second use and clears the count, so the third use starts from
        // one again.
        Assert.Equal([false, true, false, true], held.ToArray());
    }

    // The hit is of 1001; the owner's healing bonus is a half and its lifesteal a quarter.
    [Theory]
    [InlineData(PassiveActionKind.ChangeAttribute, new[] { 1, 1, -30 }, -30)]
    [InlineData(PassiveActionKind.Lifesteal, new[] { 23, 2, 2 }, 750)]
    [InlineData(PassiveActionKind.HealByAttribute, new[] { 3, 2, 1005 }, 150)]
    [InlineData(PassiveActionKind.HealByAttribute, new[] { 0, 1, 40 }, 60)]
    [InlineData(PassiveActionKind.HealByHit, new[] { 0, 2, 2000 }, 300)]
    [InlineData(PassiveActionKind.ShareDamage, new[] { 3000, 2 }, -300)]
    [InlineData(PassiveActionKind.ShareDamage, new[] { 3000, 1 }, -301)]
    public void An_action_changes_the_hit_points_of_those_it_picks(PassiveActionKind kind, int[] values, int change)
    {
        Arena.Teach(_owner, Arena.Passive(PassiveTrigType.DoHurt, kind, [.. values], TargetGroup.Enemies));
        // Low enough to leave room for the healing, which would otherwise be cut at the maximum of
        // 2000.
        _enemy.UpdateAttr(CurrentHP, 1000);

        _owner.ExcutePassiveTrig(PassiveTrigType.DoHurt, Hit with { damage = 1001 });

        // Examples: 10.05% of the owner's attack of 1000 is 100, and half as much again makes 150;
        // 20% of 1001 is 200, which makes 300. A shared 30% of 1001 is 300.3, and the rows expect
        // 300 or 301 depending on the second value.
        Assert.Equal(1000 + change, _enemy.GetAttr(CurrentHP));
    }

    [Theory]
    [InlineData(PassiveTrigType.DoDamage, new[] { 1300, 1000, 1300 })]
    [InlineData(PassiveTrigType.DoHurt, new[] { 1000, 1000, 1000 })]
    public void A_modifier_counts_when_it_comes_in_time_and_its_passive_has_cooled_down(
        PassiveTrigType trigger, int[] hits)
    {
        // A separate target, since the enemy's 2000 hit points would not last through three hits.
        var target = Arena.Defender();
        Arena.Teach(_owner, Arena.Passive(trigger, PassiveActionKind.ModifyHit, [1, 1, 300], edit: g =>
            g.cooldown = 1000));

        foreach (var _ in hits)
        {
            Arena.Give(_owner, target, Arena.Blow());
            // The hits come at 0, 0.5 and 1 s, so with a cooldown of 1 s the first and third are
            // raised by 300. DoHurt fires when the damage is already settled, too late to change
            // it.
            Arena.Run(0.5f);
        }

        Assert.Equal(hits, Arena.Reports.Select(hit => (int)hit.damage));
    }

    [Fact]
    public void A_heal_at_the_last_moment_saves_the_fighter()
    {
        var victim = Arena.Defender((MaxHP, 500));
        Arena.Teach(victim, Arena.Passive(PassiveTrigType.DoKill, PassiveActionKind.HealByAttribute, [0, 1, 70]));

        Arena.Give(_owner, victim, Arena.Blow());

        // The 70 counts from 0 and not from the 500 below it that the blow would leave, and a
        // prevented death is no kill for the attacker.
        Assert.Equal((false, 70, 0), (victim.IsDie, victim.GetAttr(CurrentHP), _owner.KillCount));
    }

    [Fact]
    public void A_battles_standing_bonuses_count_once_however_often_they_are_given_and_need_no_arrival()
    {
        var bonus = Arena.Passive(
            PassiveTrigType.DirectlyEffective, PassiveActionKind.StandingBonus, [(int)PAtk, 2, 2505]);
        _owner.isToDest = false;

        _owner.SetTemp(null, [bonus]);
        // The second call must replace the bonus and not add to it: 25.05% of 1000 is cut to 250
        // once, and the base attribute stays at 1000.
        _owner.SetTemp(null, [bonus]);

        Assert.Equal((1250, 1000), (_owner.GetFixedAttr(PAtk), _owner.GetBaseAttr(PAtk)));
    }

    [Fact]
    public void Deaths_during_a_trigger_on_everybody_pass_over_the_dead()
    {
        var sweep = Arena.SubSkill(Arena.Blow());
        // With one hit point these two fall to the owner's blow on its allies before they act
        // themselves.
        HeroPlayer[] frail = [Arena.Attacker((MaxHP, 1)), Arena.Attacker((MaxHP, 1))];
        Arena.Teach(_owner, Arena.Passive(
            PassiveTrigType.OneHurt, PassiveActionKind.Effects, [Arena.Blow()], TargetGroup.Allies));
        var strike = Arena.Passive(PassiveTrigType.OneHurt, PassiveActionKind.SubSkills, [sweep], TargetGroup.Enemies);
        foreach (var fighter in frail.Append(_enemy))
            Arena.Teach(fighter, strike);

        Arena.TriggerAll(PassiveTrigType.OneHurt, default);

        Assert.Equal([_owner], Arena.CurrTeamIndex.Values);
        // The enemy has lost nothing, so the fallen fighters did not carry out the strikes they
        // had been taught.
        Assert.Equal((1000, 0), (Lost(_owner), Lost(_enemy)));
    }

    [Fact]
    public void A_passive_that_keeps_setting_itself_off_is_cut_short_and_named()
    {
        // Being healed sets off two more heals, each of which would set off two again, so without
        // a limit this would never end.
        var heal = Arena.Effect(EffectKind.Heal, [[0, 1, 1]]);
        Arena.Teach(_owner, Arena.Passive(PassiveTrigType.DoHeal, PassiveActionKind.Effects, [heal, heal]));

        Arena.Give(_enemy, _owner, heal);

        Assert.Single(Arena.Logged, line => line.StartsWith($"Effect {heal} keeps setting itself off"));
        // The limit must be lifted afterwards, so the same effect can still be given.
        Assert.NotNull(Arena.Give(_owner, _enemy, heal));
    }

    /// <summary>
    /// Each read builds a new record from the current fighters, so a test may change fields without
    /// affecting another use.
    /// </summary>
    private ActivateEffectData Hit => ActivateEffectData.Between(_owner, _enemy)
        with
    { damage = 500, crit = true, skillGroupId = 77, skillGroupSubType = 1 };

    private bool Holds(SkillCondition code, ActivateEffectData record, params int[] values) =>
        _owner.ExcutePassiveCondition(code, [.. values], record);

    /// <summary>Each trigger writes its own number into a spare attribute, where the change can be heard.</summary>
    private List<string> ListenToEveryTrigger()
    {
        List<string> fired = [];
        int[] passives =
        [
            .. Enum.GetValues<PassiveTrigType>().Select(trigger =>
                Arena.Passive(trigger, PassiveActionKind.ChangeAttribute, [(int)BeAtkEnh, 1, (int)trigger])),
        ];
        foreach (var (name, fighter) in new[] { ("A", _owner), ("D", _enemy) })
        {
            Arena.Teach(fighter, passives);
            fighter.RegistAttrChanged((type, value) =>
            {
                if (type != BeAtkEnh)
                    return;

                fired.Add($"{name}.{(PassiveTrigType)value}");
                // Written straight into the array, which calls no listener. Without the return to
                // 0 the next trigger would add to this number and be read as another one.
                fighter.attributes[(int)type] = 0;
            });
        }

        return fired;
    }
}
