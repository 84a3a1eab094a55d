using System.Text.RegularExpressions;
using Thornmere.Host.Battle;
using Thornmere.Host.BattleView;
using Thornmere.Host.Core;
using Thornmere.Host.Data;
using Thornmere.Host.UI;

namespace Thornmere.Testing;

/// <summary>
/// A launched game whose fighters have figures. Hero N attacks with sub-skill N of the recipes in docs/skills.md.
/// </summary>
public sealed partial class TestStage : TestGame
{
    public const int Blow = 1, Shot = 2, StraightBack = 3, ArcBack = 4, Bounce = 5, Pierce = 6, Ray = 7;
    public const int Dash = 8, PetOwner = 9, Blink = 10, CutIn = 11, Summoner = 12, Shifter = 13;

    /// <summary>Rows that never attack: one that is hard to kill, and one that a single hit kills.</summary>
    public const int Post = 91, Straw = 92;

    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8"/></svg>""";

    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40"><rect data-part="root" width="9" height="9"/></svg>
        """;

    private static readonly (string Path, string Text)[] Fillers =
        [("art/effects/fx_spark.svg", Square), ("art/effects/fx_beam.svg", Square), ("scripts/Game/XGame.lua", "")];

    private static readonly Lazy<string> Package = new(() => WindowPackage([.. Sources()]));

    private long _lastId;

    public TestStage()
        : base(Package.Value, new LaunchOptions { RunType = RunType.LocalAssetBundle }, prepare: _ => ExtractArchives())
    {
        StartScripts();
        XUIManager.Instance.ChangeUIRoot("uiroot_main");
        LoadTables();
    }

    /// <summary>The model, the figure and its drawing, for packages that need no more than a fighter's looks.</summary>
    public static IEnumerable<(string Path, string Text)> ModelSources =>
    [
        .. SourcesIn("Stage").Where(source => source.Path.StartsWith("models/", StringComparison.Ordinal)),
        ("models/stick.figure.svg", Drawing), SampleSource("models/_fighter.yaml"),
    ];

    /// <summary>A battle with a wave for each list of rows, where 0 leaves a slot empty.</summary>
    public BattleDataInfo Battle(BattleType type, int[][] attackers, int[][] defenders) =>
        TestBattles.Describe(type, attackers, defenders, () => ++_lastId);

    /// <summary>Loads the map, enters the battle and runs the frame in which it begins.</summary>
    public void Enter(BattleDataInfo info)
    {
        BattleMapManager.Instance.LoadBattleMap(info.exeClass, "marsh.prefab");
        BattleManager.Instance.EnterBattle(info);
        Step();
    }

    /// <summary>Runs a chapter battle up to the moment at which everyone has walked in.</summary>
    public void Fight(int[] attackers, int[] defenders)
    {
        Enter(Battle(BattleType.Chapter, [attackers], [defenders]));
        StepUntil(() => BattleManager.AutoFight);
    }

    private static IEnumerable<(string Path, string Text)> Sources() => SourcesIn("Stage")
        .Concat([.. ModelSources, .. Recipes()])
        .Concat(SourcesIn("Field").Where(source => !source.Path.StartsWith("tables/", StringComparison.Ordinal)))
        .Concat(SourcesIn("Arena").Where(source => source.Path is
            "tables/camp.yaml" or "tables/discretedata.yaml" or "tables/duplication.yaml" or "tables/qualityup.yaml"))
        .Concat(Fillers)
        .DistinctBy(source => source.Path);

    /// <summary>Each block of the page begins with the file that it belongs in.</summary>
    private static IEnumerable<(string Path, string Text)> Recipes() => RecipeBlock()
        .Matches(File.ReadAllText(Path.Combine(TestPackage.Repository, "docs", "skills.md")))
        .GroupBy(block => block.Groups[1].Value, block => block.Groups[2].Value)
        .Select(file => (file.Key, string.Concat(file)));

    [GeneratedRegex(@"```yaml\n# (\S+)\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex RecipeBlock();
}
