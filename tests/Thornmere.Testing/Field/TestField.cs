using Thornmere.Host.Battle;
using Thornmere.Host.BattleView;
using Thornmere.Host.Core;
using Thornmere.Host.Data;
using Thornmere.Host.UI;

namespace Thornmere.Testing;

/// <summary>A launched game with bare maps and battle windows. The player owns heroes 1 to 6, of level 5.</summary>
public sealed class TestField : TestGame
{
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><rect width="8" height="8"/></svg>""";

    private static readonly string[] Pictures =
    [
        "halo_ui/halo_gray", "halo_ui/halo_green", "halo_ui/halo_gold", "items/coin", "items/gem",
        "camp_icon/briar", "buff_icon/stun", "buff_icon/burn",
    ];

    private static readonly Lazy<string> Package = new(() => WindowPackage(
    [
        ("scripts/Game/XGame.lua", "XGame = {}"),
        .. SourcesIn("Field"),
        .. Pictures.Select(picture => ($"art/{picture}.svg", Square)),
    ]));

    public TestField()
        : base(Package.Value, new LaunchOptions { RunType = RunType.LocalAssetBundle }, prepare: _ => ExtractArchives())
    {
        StartScripts();
        XUIManager.Instance.ChangeUIRoot("uiroot_main");
        LoadTables();

        // Only the second hero is of quality 2.
        var roles = Enumerable.Range(1, 6).Select(id => Role(id, row: 1, level: 5, quality: id == 2 ? 2 : 1));
        RoleManager.Instance.Init(new TeamData { Roles = [.. roles] });
    }

    /// <summary>The node that the battle's windows are shown under.</summary>
    public static Node BattleRoot =>
        Scenes.FindAll<Node>(includeInactive: true).First(node => node.Name == "BattleUINode");

    public static RoleBaseData Role(long id, int row, int level, int quality = 1) =>
        new() { heroId = id, heroUnid = row, HGradeClass = quality, RoleAttrType = [level] };

    /// <summary>Stores a type's attack formation: five hero ids for each team, where 0 is an empty slot.</summary>
    public static void Formation(BattleType type, params long[] ids)
    {
        foreach (var (index, id) in ids.Index())
            BattleManager.Instance.InitFormation((int)type, index, id);
    }

    /// <summary>Takes one of the battle's windows from the pool.</summary>
    public static T Take<T>(string page) where T : XUIBaseWindow => (T)XUIManager.Instance.GetBattleUI(page)!;
}
