/*
 * Runs whole battles without drawing and divides the battle time they covered by the wall time one
 * took. Fight plays a single battle, and every run shares one TestArena.
 */
using Thornmere.Host.Battle;
using Thornmere.Testing;

namespace Thornmere.Bench;

/// <summary>Battle seconds per wall second: five against five with buffs and passives, set-up included.</summary>
internal sealed class HeadlessSpeedup() : Figure("headless_speedup", "times", Target.AtLeast(3000))
{
    public override double Measure()
    {
        using var arena = new TestArena();
        var battleSeconds = new List<float>();
        var milliseconds = Sample.Milliseconds(() => battleSeconds.Add(Fight(arena)), runs: 300, warmUp: 20);
        // A 60-second battle with a median of 20 ms gives 60 * 1000 / 20 = 3000.
        return battleSeconds.Average() * 1000 / milliseconds;
    }

    private static float Fight(TestArena arena)
    {
        var rules = new GameCtrl(arena.FiveAgainstFive(), callback: null).BattleCtrl;
        while (rules.InDungeon)
            TimerMgr.Update();

        return TestArena.TimeLimit - rules.PlayTimeCount;
    }
}
