/*
 * Plays one battle of five against five on a fresh stage for each seed and compares the effect
 * records it leaves on disk.
 */
using static Thornmere.Testing.TestStage;

namespace Thornmere.Host.Tests;

public sealed class RepeatedBattleTests
{
    [Fact]
    public void The_seed_alone_decides_the_record_of_a_shown_battle()
    {
        var record = RecordOf(seed: 7);

        // Without this, two empty records would count as equal.
        Assert.True(record.Length > 20, $"Only {record.Length} effects were recorded.");
        Assert.Equal(record, RecordOf(seed: 7));
        Assert.NotEqual(record, RecordOf(seed: 8));
    }

    private static string[] RecordOf(int seed)
    {
        using var stage = new TestStage();
        AppConstLua.RecordBattle = true;
        var info = stage.Battle(
            BattleType.Chapter, [[Dash, PetOwner, Shot, Shifter, Summoner]], [[Blow, Bounce, Pierce, Blink, ArcBack]]);
        // Has to be set before Enter, which starts the battle.
        info.randIntSeed = seed;
        stage.Enter(info);
        stage.StepSeconds(20);

        // Single also demands that the battle has written exactly one record.
        var file = Directory.GetFiles(Path.Combine(stage.Machine.PersistentFolder, "2Record")).Single();
        return File.ReadAllLines(file);
    }
}
