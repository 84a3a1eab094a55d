/*
 * Checks what the actors on the stage show while a battle runs: motions, tints, bars, numbers,
 * effects, pets, summons and changes of form. A test sets up a battle with Stage.Enter, which
 * includes the walk-in, or with Stage.Fight, then steps through time and looks at the scene
 * between the steps. The times are part of what is tested, so the steps of a test add up and
 * cannot be reordered. Hero and Enemy read the first slot of their side at each use, and a test
 * that needs a fighter after its death or change keeps it in a variable first.
 */
using static Thornmere.Testing.TestStage;

namespace Thornmere.Host.Tests;

public sealed class ActorTests : StageTest
{
    [Fact]
    public void Fighters_walk_in_and_the_fight_starts_when_the_last_has_arrived()
    {
        Stage.Enter(Stage.Battle(BattleType.Chapter, [[Blow]], [[Post]]));
        // Makes the enemy arrive later than the hero, so that there is a moment when one stands
        // and the other still walks.
        Enemy.UpdateAttr(RoleAttrType.MoveSpeed, 10000);
        Stage.StepSeconds(1);

        AssertNear(new Vector3(-3, 0, 0), Hero.Position);
        Assert.Equal(("Idle", "Move"), (FigureOf(Hero).Current!.Name, FigureOf(Enemy).Current!.Name));
        // One fighter has arrived, but the fight must wait for both.
        Assert.False(BattleManager.AutoFight);

        Stage.StepSeconds(1.1f);
        Assert.True(BattleManager.AutoFight);
        AssertNear(-Vector3.UnitX, Enemy.Forward, within: 0.001f);
    }

    [Fact]
    public void A_cut_in_holds_its_caster_slows_and_greys_other_heroes_and_then_releases_the_ultimate()
    {
        Stage.Fight([CutIn, PetOwner], [Post]);
        // Keeps the fighters from acting by themselves, so that a hit can come only from the
        // ultimate used below.
        BattleManager.AutoFight = false;
        var (other, hits) = (Roles.CurrTeam[1]!, WatchHits());
        Hero.UseSkill(Hero.skills.Find(skill => skill.IsUltimate)!);
        // Both clocks are read as the cut-in begins and must show the same values 0.9 seconds
        // later, since the cut-in holds them.
        var (heroTime, roundTime) = (Hero.TimeCount, Battle.PlayTimeCount);

        Stage.StepSeconds(0.75f);
        // Only the other hero is slowed to a tenth and greyed; the caster and the other hero's pet
        // keep their speed and colour.
        Assert.Equal(
            [(1, Color.White), (0.1f, Color.Grey), (1, Color.White)], [Look(Hero), Look(other), Look(other.pets[0])]);
        Assert.Equal("Idle", FigureOf(Hero).Current!.Name);

        Stage.StepSeconds(0.15f);
        // At 0.9 seconds the cut-in is over for the caster, which now plays the ultimate.
        Assert.Equal("Skill2", FigureOf(Hero).Current!.Name);
        Assert.Equal((heroTime, roundTime), (Hero.TimeCount, Battle.PlayTimeCount));

        Stage.StepSeconds(0.75f);
        // At 1.65 seconds the other hero is released, still before the hit, which has landed by
        // 1.95 seconds.
        Assert.Equal((1, Color.White), Look(other));
        Assert.Empty(hits);

        Stage.StepSeconds(0.3f);
        Assert.Equal([0], hits);
        var stars = Assert.Single(Shown<BattleEffect>("eff_aura.prefab"));
        AssertNear(Enemy.Position with { Y = 2.3f }, stars.Node.Position);
        Assert.Single(Shown<ShakeCamera>(), shake => shake.Enabled);
    }

    [Fact]
    public void The_battle_goes_on_when_a_caster_is_sent_away_in_its_cut_in()
    {
        Stage.Fight([CutIn, Blow], [Post]);
        Hero.UseSkill(Hero.skills.Find(skill => skill.IsUltimate)!);

        // The caster can no longer end its cut-in, so its removal has to lift the pause and the
        // slowness at once, without a further frame.
        Roles.RemoveBattleRole(CampType.Atk, 0);

        Assert.False(Battle.PlayPause);
        Assert.Equal((1, Color.White), Look(Enemy));
    }

    [Fact]
    public void A_hit_flashes_shakes_numbers_and_drains_the_bar_and_the_dead_fall_and_go()
    {
        Stage.Fight([Blow], [Straw, Post]);
        // Taken before the fight, because the first hit kills the victim and its actor is gone
        // later.
        var (victim, actor, hits) = (Enemy, ActorOf(Enemy), WatchHits());
        var figure = FigureOf(victim);
        Assert.Equal(3, Shown<UIHud>().Count);

        Stage.StepUntil(() => hits.Count > 0);
        Assert.Equal(Color.White, figure.Get<Renderer>()!.Flash);
        // The fall begins and the bar goes, three bars becoming two, in the same frame as the hit.
        Assert.Equal(("Falldown", 2), (figure.Current!.Name, Shown<UIHud>().Count));
        Assert.Single(Shown<UIHurt>());
        Assert.Equal(StateType.Kill, Assert.Single(Shown<UIState>()).Type);
        Assert.Equal(0, Roles.GetHeroBattlePoint(CampType.Def));

        Stage.StepSeconds(1.1f);
        Assert.False(actor.IsAlive);
        // The figure outlives its actor, stopped but not destroyed, so its flash must be cleared
        // before it is used again.
        Assert.True(figure is { IsAlive: true, IsRunning: false });
        Assert.Equal(Color.Transparent, figure.Get<Renderer>()!.Flash);
    }

    [Fact]
    public void Bars_follow_the_setting_at_their_next_change_and_a_guild_boss_has_none()
    {
        Stage.Enter(Stage.Battle(BattleType.UnionDay, [[Post]], [[Post]]));
        Stage.StepSeconds(0.5f);
        Enemy.UpdateAttr(RoleAttrType.CurrentHP, 900);
        // Both sides have had a fighter on the stage and the boss has just lost hit points, yet
        // only the hero has a bar.
        var bar = Assert.Single(Shown<UIHud>());

        Battle.ShowHp = false;
        // The setting alone changes nothing on the screen; the bar takes it up when the hit points
        // change, hence an update after each switch.
        Hero.UpdateAttr(RoleAttrType.CurrentHP, 500);
        Assert.False(bar.IsActive);

        Battle.ShowHp = true;
        Hero.UpdateAttr(RoleAttrType.CurrentHP, 250);
        // 250 of 1000 hit points fill a quarter of the bar.
        Assert.Equal(0.25f, bar.Node.Find("List/hp/hp1")!.Get<Image>()!.Fill, tolerance: 0.001f);
    }

    /// <summary>
    /// A critical hit goes before the sub type: 201 gives Vene, but Crit when crit is set. A heal
    /// stays Heal even then, and one with a duration has no style at all, given as null.
    /// </summary>
    [Theory]
    [InlineData(EffectKind.Damage, 0, 201, false, HurtType.Vene)]
    [InlineData(EffectKind.Damage, 0, 201, true, HurtType.Crit)]
    [InlineData(EffectKind.Damage, 0, 7, false, HurtType.Normal)]
    [InlineData(EffectKind.Heal, 0, 0, true, HurtType.Heal)]
    [InlineData(EffectKind.Heal, 3000, 0, false, null)]
    [InlineData(EffectKind.Shield, 0, 0, false, HurtType.Other)]
    public void A_number_is_styled_by_its_effect(EffectKind kind, int duration, int subType, bool crit, HurtType? style)
    {
        var effect = new SkillEffectConfig { eff_type = (int)kind, duration = duration, buff_type1 = subType };

        Assert.Equal(style, HurtStyles.Of(new ActivateEffectData { skillEffect = effect, crit = crit }));
    }

    [Fact]
    public void Two_buffs_share_one_effect_until_the_last_of_them_ends()
    {
        Stage.Fight([Post], [Post]);
        // The buffs differ in id but name the same image, and last 0.5 and 1.5 seconds.
        foreach (var (id, duration) in new[] { (50, 500), (51, 1500) })
            Give(Hero, Enemy, new() { id = id, eff_type = 13, duration = duration, buff_image = "eff_aura.prefab" });

        Stage.StepSeconds(0.3f);
        Assert.Single(Shown<BattleEffect>());
        Stage.StepSeconds(0.7f);
        // One second in, the first buff has ended, and its end must not take away the effect that
        // the second still needs.
        Assert.Single(Shown<BattleEffect>());
        Assert.Equal("Getup", FigureOf(Enemy).Current!.Name);
        Stage.StepSeconds(0.6f);
        Assert.Empty(Shown<BattleEffect>());
    }

    [Fact]
    public void A_blink_hides_the_model_and_marks_both_ends()
    {
        Stage.Fight([Blink], [Post]);
        var figure = FigureOf(Hero);
        // The figure stops running when the model is hidden, which marks the start of the blink.
        Stage.StepUntil(() => !figure.IsRunning);
        Stage.Step(5);

        // The hero stood at x = -3 and lands at 4.5, so one effect is looked for near each place.
        Assert.Contains(Shown<BattleEffect>(), effect => MathF.Abs(effect.Node.Position.X + 3) < 0.2f);
        Assert.Contains(Shown<BattleEffect>(), effect => MathF.Abs(effect.Node.Position.X - 4.5f) < 0.2f);

        Stage.StepSeconds(0.7f);
        Assert.True(figure.IsRunning);
        AssertNear(new Vector3(4.5f, 0, 0), Hero.Position);
    }

    [Fact]
    public void A_summon_faces_its_owners_way_fights_and_goes_when_its_time_is_up()
    {
        Stage.Fight([Summoner], [Post]);
        var hits = WatchHits();
        Stage.StepUntil(() => Roles.CurrTeamIndex.Count == 2);
        var summon = Roles.CurrTeamIndex.GetAt(1).Value;
        // The owner stands at x = -3, and the summon appears 1.5 in front of it.
        AssertNear(new Vector3(-1.5f, 0, 0), summon.Position);
        AssertNear(Vector3.UnitX, summon.Forward, within: 0.001f);

        Stage.StepSeconds(5.2f);

        Assert.NotEmpty(hits);
        Assert.False(summon.HasNode);
    }

    [Fact]
    public void A_new_form_appears_where_the_old_one_has_got_up_and_then_fights()
    {
        Stage.Fight([Shifter], [Post]);
        // The old form and its place are kept, since Hero means the new form as soon as the slot
        // changes.
        var (before, place, hits) = (Hero, Hero.Position, WatchHits());
        Stage.StepUntil(() => Hero != before);
        Stage.StepSeconds(1.2f);
        Assert.Equal("Getup", FigureOf(before).Current!.Name);
        // The new form already holds the slot but waits far outside the scene until the old one
        // has got up.
        Assert.Equal(new Vector3(10000), Hero.Position);

        Stage.StepSeconds(0.4f);
        Assert.False(before.HasNode);
        // At 1.6 seconds the old form is gone and the new one stands on exactly the same spot.
        Assert.Equal((place, "bianshen", true), (Hero.Position, FigureOf(Hero).Current!.Name, FigureOf(Hero).Enabled));

        Stage.StepSeconds(1.5f);
        Assert.Equal([0], hits);
    }

    [Fact]
    public void A_hidden_actor_hides_its_pet_and_plays_its_last_motion_when_shown_again()
    {
        Stage.Fight([PetOwner], [Post]);
        BattleManager.AutoFight = false;
        Hero.GO!.Active = false;
        // The motion is asked for while the actor is hidden and has to be remembered until it is
        // shown.
        Hero.OnMove();
        // The pet follows its owner's visibility only in the next frame.
        Stage.Step();
        Assert.False(Hero.pets[0].GO!.Active);

        Hero.GO.Active = true;
        Stage.Step();

        Assert.Equal(("Move", true), (FigureOf(Hero).Current!.Name, Hero.pets[0].GO!.Active));
    }

    [Fact]
    public void A_kill_count_replaces_only_the_fighter_s_own_last_count()
    {
        Stage.Fight([Post, Post, Post], [Post]);
        BattleManager.AutoFight = false;
        var (first, second, third) = (Hero, Roles.CurrTeam[1]!, Roles.CurrTeam[2]!);
        Kill(first);
        // Long enough for the first count to disappear and its window to return to the pool.
        Stage.StepSeconds(2.1f);

        // The pool hands the window of the first fighter's old count to the third.
        Kill(second);
        Kill(third);
        Kill(first);
        // The first fighter's new count must not remove the window it once had, which now shows
        // the third's.
        Assert.Equal(3, Shown<UIState>().Count(glyph => glyph.Type == StateType.Kill));

        Kill(first);
        // Here the first fighter's count is still on the screen, so the new one takes its place
        // and the number stays at three.
        Assert.Equal(3, Shown<UIState>().Count(glyph => glyph.Type == StateType.Kill));
    }

    private static void Kill(HeroPlayer killer)
    {
        // Nobody dies: the count is raised and the event sent by hand, in this order so that
        // listeners find the new count.
        killer.KillCount++;
        killer.DispatchEvent(EventType.BATTLE_ONDEATH, ActivateEffectData.Between(killer, Enemy));
    }

    /// <summary>
    /// The speed is rounded so that a tenth compares as equal to 0.1f.
    /// </summary>
    private static (float Speed, Color Tint) Look(HeroPlayer fighter) =>
        (MathF.Round(FigureOf(fighter).Speed, 3), FigureOf(fighter).Get<Renderer>()!.Tint);
}
