/*
 * Checks how a fighter chooses, starts, plays and breaks off its skills. The constructor sets a
 * caster and an enemy 2 apart, and each test teaches one of them a skill. Arena.Run then lets the
 * fighter choose for itself, while UseSkill orders a cast directly. Results are read from the
 * reports, the hit points lost and the events raised. Times in the tables are milliseconds and
 * take effect on steps of 0.125 s.
 */
using static Thornmere.Host.Battle.RoleAttrType;

namespace Thornmere.Host.Tests;

public sealed class CastingTests : ArenaTest
{
    private readonly HeroPlayer _caster;
    private readonly HeroPlayer _enemy;

    public CastingTests()
    {
        (_caster, _enemy) = (Arena.Attacker((MoveSpeed, 20000), (AtkRetRage, 5000)), Arena.Defender());
        // Lets the fighters choose their skills by themselves during Run.
        Arena.AutoFight = true;
    }

    [Fact]
    public void Sub_skills_play_in_turn_with_their_lead_times_and_delays_and_then_the_caster_rests()
    {
        // The lead of 240 ms is over after two steps, 0.25 s. The delays add up to 490 ms, which
        // takes four.
        var jab = Arena.SubSkill(Arena.Blow(), s => (s.cast_leadtime, s.delay, s.add_power) = (240, [200, 290], 100));
        Arena.Teach(_caster, Arena.Active(ActiveSkillKind.NormalAttack, [jab, jab], g => g.time_act = 3000));
        List<float> hits = [];
        _caster.AddEventListener(EventType.BATTLE_SKILL_EFFECT, (ActivateEffectData _) => hits.Add(_caster.TimeCount));

        // The attack lasts 3 s from its start, which comes shortly after the clock's, so the
        // caster is still in it here and rests a little later.
        Arena.Run(3);
        Assert.Equal(ActionType.Atk, _caster.State!.Name);
        Arena.Run(0.25f);

        // One step to choose and one to start, then 0.25 s of lead; 0.5 s of delay, a step, and the lead again.
        Assert.Equal([0.5f, 1.375f], hits);
        // Each of the two hits gives 100 rage, raised by half: 2 x 150 = 300.
        Assert.Equal((ActionType.Idle, 300), (_caster.State.Name, _caster.GetAttr(CurrentRage)));
    }

    [Fact]
    public void A_normal_attack_walks_into_reach_and_an_ultimate_does_not()
    {
        // The caster walks 0.25 a step from -1. After 20 steps, at -6, the enemy is 3.1 away, and
        // after 21, at -6.25, it is 2.85 away and within reach.
        _enemy.Position = new Vector3(-9.1f, 0, 0);
        Arena.Teach(_caster, Ultimate(), Arena.Active(ActiveSkillKind.NormalAttack, [Arena.SubSkill(Arena.Blow())]));
        _caster.UpdateAttr(CurrentRage, 1000);
        Arena.AutoSkill = true;

        Arena.Run(5);

        AssertAt(-6.25f, 0, 0, _caster);
        // The ultimate is ready from the start but does not make the caster walk. It follows only
        // once the normal attack, sub-type 0, has brought the enemy into reach.
        Assert.Equal([0, 1], Arena.Reports.Select(hit => hit.skillGroupSubType));
        Assert.Equal(-1, _caster.Forward.X, precision: 4);
    }

    [Theory]
    [InlineData(CampType.Atk, true, false, 1000, false)]
    [InlineData(CampType.Atk, true, true, 1000, true)]
    [InlineData(CampType.Atk, true, true, 999, false)]
    [InlineData(CampType.Def, true, false, 1000, true)]
    [InlineData(CampType.Def, false, true, 1000, false)]
    public void An_ultimate_is_chosen_in_a_battle_with_the_rage_for_it_and_by_attackers_only_on_auto(
        CampType side, bool inBattle, bool auto, int rage, bool isCast)
    {
        var fighter = side == CampType.Atk ? _caster : _enemy;
        Arena.Teach(fighter, Ultimate());
        fighter.UpdateAttr(CurrentRage, rage);
        (Arena.InDungeon, Arena.AutoSkill) = (inBattle, auto);

        Arena.Run(1);

        // A cast leaves 1000 - 800 = 200 rage. The cool-down of 100 s rules out a second one
        // within this second.
        Assert.Equal(isCast ? (1, 200) : (0, rage), (Arena.Reports.Count, fighter.GetAttr(CurrentRage)));
    }

    [Theory]
    [InlineData(SkillCondition.TimeSinceArrival, 9000, 0)]
    [InlineData(SkillCondition.TimeSinceArrival, 1990, 1)]
    [InlineData(SkillCondition.UsesAtMost, 1, 2)]
    [InlineData(SkillCondition.EnemyNear, 19000, 0)]
    [InlineData(SkillCondition.EnemyNear, 21000, 3)]
    [InlineData(SkillCondition.Dodged, 0, 3)]
    public void Conditions_decide_how_often_a_skill_is_cast_in_three_seconds(SkillCondition code, int value, int casts)
    {
        // With a cool-down of 1 s, three casts fit when nothing holds them back. A wait of 1990 ms
        // leaves time for one. At most one earlier use allows two. The enemy stands 2 away, so it
        // is near for 21000, which is 2.1, but not for 19000.
        Arena.Teach(_caster, Arena.Active((ActiveSkillKind)2, [Arena.SubSkill(Arena.Blow())], g =>
            (g.type_con, g.value, g.cooldown) = ([(int)code], [[value]], 1000)));

        Arena.Run(3);

        Assert.Equal(casts, Arena.Reports.Count);
    }

    [Fact]
    public void A_forced_ultimate_breaks_into_a_running_cast()
    {
        var slow = Arena.SubSkill(Arena.Blow(), s => s.cast_leadtime = 1000);
        Arena.Teach(_caster, Ultimate(force: 1), Arena.Active(ActiveSkillKind.NormalAttack, [slow]));
        Arena.AutoSkill = true;
        // Stops within the 1 s lead of the normal attack, before its hit.
        Arena.Run(0.5f);
        Assert.Null(_caster.skillGroupInfo);

        _caster.UpdateAttr(CurrentRage, 1000);
        Arena.Run(2);

        // Two seconds would have been enough for the slow hit to land, so its absence shows that
        // the cast was broken off.
        Assert.Equal(1, Assert.Single(Arena.Reports).skillGroupSubType);
        Assert.Same(_caster.skills[0], _caster.skillGroupInfo);
    }

    [Fact]
    public void An_ordered_cast_is_refused_while_watching_stunned_or_dead_and_otherwise_hits_at_once()
    {
        Arena.Teach(_caster, Ultimate());
        var raised = Arena.Watch(_caster, EventType.BATTLE_RESETANIM);
        Arena.PlayOnly = true;
        // The caster has no rage in this test, so an order does not depend on the rage that the
        // skill asks for when a fighter chooses it.
        _caster.UseSkill(_caster.skills[0]);
        Arena.PlayOnly = false;
        _caster.AddState(RoleStateType.Stun);
        _caster.UseSkill(_caster.skills[0]);
        _caster.RemoveState(RoleStateType.Stun);
        _caster.SetPlayerState(ActionType.Fail);
        _caster.UseSkill(_caster.skills[0]);
        Assert.Empty(raised);

        _caster.SetPlayerState(ActionType.Idle, isInit: true);
        _caster.UseSkill(_caster.skills[0]);

        // No step is run here: with no lead time the hit lands within UseSkill itself.
        Assert.Equal(1000, Lost(_enemy));
    }

    [Fact]
    public void A_cut_in_holds_the_cast_until_the_actor_plays_it_and_ends_on_the_battles_clock()
    {
        Arena.Teach(_caster, Ultimate(s => (s.cast_image, s.cast_animation, s.cast_leadtime) = ("cut", 490, 990)));
        List<string> bus = [];
        EventManager.Regist(EventType.USE_BIGSKILL, id => bus.Add($"use {id}"));
        EventManager.Regist(EventType.USED_BIGSKILL, id => bus.Add($"used {id}"));
        ActivateEffectData cast = default;
        // Keeps the data of the cast, which PlaySkill needs in order to go on with it.
        _caster.AddEventListener(EventType.BATTLE_ATTACK_EFFECT, data => cast = data);

        _caster.UseSkill(_caster.skills[0]);
        Arena.Run(2);
        // Two seconds pass without a hit, though the lead is 990 ms, because the cast waits for
        // the actor. The 1 is the caster's id.
        Assert.Equal(["use 1"], bus);
        _caster.PlaySkill(cast, playAnim: true);
        // Both times now count from PlaySkill: the cut-in of 490 ms is over after 0.5 s, and the
        // hit comes at 1 s.
        Arena.Run(0.5f);
        Assert.Equal(["use 1", "used 1"], bus);
        Assert.Equal(0, Lost(_enemy));
        Arena.Run(0.5f);
        Assert.Equal(1000, Lost(_enemy));
    }

    [Fact]
    public void Defenders_and_headless_fighters_cast_without_a_cut_in()
    {
        var ultimate = Ultimate(s => s.cast_image = "cut");
        // A fighter with a controller of its own counts as headless, so even an attacker skips the
        // cut-in.
        _caster.Ctrl = Arena;

        foreach (var fighter in new[] { _caster, _enemy })
        {
            Arena.Teach(fighter, ultimate);
            fighter.UseSkill(fighter.skills[0]);
        }

        Assert.Equal((1000, 1000), (Lost(_caster), Lost(_enemy)));
    }

    [Theory]
    [InlineData(Delivery.Projectile, 1, false)]
    [InlineData(Delivery.Pet, 1, false)]
    [InlineData(Delivery.Dash, -1, true)]
    public void What_flies_is_handed_to_the_actor(Delivery delivery, float aimedX, bool isShift)
    {
        Arena.Teach(_caster, Ultimate(s => (s.bullet, s.end_efforact) = ((int)delivery, 0)));
        List<float> shots = [];
        _caster.AddEventListener(EventType.BATTLE_SHOOT, shot => shots.Add(shot.hitPos.X));

        _caster.UseSkill(_caster.skills[0]);

        // Nobody is hurt yet, since the hit is left to whoever handles the shot. A projectile or
        // pet aims at the enemy's place, x = 1, while a dash reports the caster's own, x = -1, and
        // marks it as shifting.
        Assert.Equal((aimedX, isShift, 0), (Assert.Single(shots), _caster.isShift, Lost(_enemy)));
    }

    [Fact]
    public void A_stun_breaks_off_a_cast_with_its_pending_hit_and_its_endless_effects()
    {
        Arena.Teach(_caster, Ultimate(s => s.cast_leadtime = 500));
        _caster.UseSkill(_caster.skills[0]);
        var endless = Arena.Give(_caster, _caster, Arena.Effect(EffectKind.Transform, [], duration: -1))!;

        // The stun is over after 0.1 s and the hit was due after 0.5 s. That it never lands shows
        // the cast was dropped, not just held up.
        Arena.Give(_enemy, _caster, Arena.Effect(EffectKind.Stun, [], 100));
        Arena.Run(2);

        Assert.Equal((false, 0, null), (endless.IsActive, Lost(_enemy), _caster.currUseSkill));
    }

    [Fact]
    public void A_taunt_draws_the_attack_away_from_the_nearest_enemy()
    {
        // Stands 2.5 from the caster, within reach but farther than the enemy at 2, so only the
        // taunt can draw the attack here.
        var taunter = Arena.Fighter(CampType.Def, 1.5f);
        Arena.Teach(_caster, Arena.Active(ActiveSkillKind.NormalAttack, [Arena.SubSkill(Arena.Blow())]));

        Arena.Give(taunter, _caster, Arena.Effect(EffectKind.Taunt, [], 9000));
        Arena.Run(1);

        Assert.Equal((1000, 0), (Lost(taunter), Lost(_enemy)));
    }

    [Fact]
    public void Steps_in_which_nothing_is_cast_allocate_nothing()
    {
        // The enemy cannot walk, so it searches in vain at every step.
        _enemy.Position = new Vector3(9, 0, 0);
        Arena.Teach(_enemy, Arena.Active(ActiveSkillKind.NormalAttack, [Arena.SubSkill(Arena.Blow())]));
        // Lasts 900 s, so the regeneration keeps working through all the measured steps.
        Arena.Give(_enemy, _caster, Arena.Effect(EffectKind.Attributes, [[(int)RegenHP, 1, 5]], 900000));
        // Gets allocations of the first steps out of the way before the count begins.
        Arena.Run(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Arena.Run(30);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Needs 1000 rage and costs 800.</summary>
    private int Ultimate(Action<SkillConfig>? edit = null, int force = 0) =>
        Arena.Active(ActiveSkillKind.Ultimate, [Arena.SubSkill(Arena.Blow(), edit)], g =>
            (g.type_con, g.value, g.force) = ([2], [[1000, 800]], force));
}
