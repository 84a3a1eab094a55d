using Thornmere.Host.Battle;
using Thornmere.Host.Core;
using Thornmere.Host.Data;

namespace Thornmere.Testing;

/// <summary>A launched game with a small packed set of tables: heroes 1 to 5 and monsters 11 to 15.</summary>
public sealed class TestArena : TestGame
{
    public const int TimeLimit = 90;

    public static readonly int[] Heroes = [1, 2, 3, 4, 5];
    public static readonly int[] Monsters = [11, 12, 13, 14, 15];

    private static readonly Lazy<string> Package = new(() => PackageWith([.. SourcesIn("Arena")]));

    private long _lastId;

    public TestArena()
        : base(Package.Value, new LaunchOptions { RunType = RunType.LocalAssetBundle }, prepare: _ => ExtractArchives())
    {
        LoadTables();
    }

    /// <summary>A team of the given rows by slot, where 0 leaves a slot empty. Ids count up from 1.</summary>
    public TeamData Team(params int[] rows) => TestBattles.Team(rows, () => ++_lastId);

    /// <summary>A battle with a wave for each list of rows.</summary>
    public BattleDataInfo Battle(BattleType type, int[][] attackers, int[][] defenders) =>
        TestBattles.Describe(type, attackers, defenders, () => ++_lastId);

    public BattleDataInfo FiveAgainstFive(BattleType type = BattleType.Chapter) => Battle(type, [Heroes], [Monsters]);
}
