/*
 * Checks the two reports made when an effect reaches BattleManager.OnBattle: a JSON text for a
 * registered check function, and a tab-separated record in a file for the battle. The constructor
 * switches recording on, Enter starts a battle, and Hit builds an effect between the first
 * fighters of the two sides. A last test drives a whole battle from Lua and hears its result
 * there.
 */
namespace Thornmere.Host.Tests;

public sealed class BattleReportTests : ShownBattleTest
{
    private const int Damage = 1000;
    private const int Stun = 2000;
    private const int Armour = 3000;

    public BattleReportTests()
    {
        Mode(BattleType.Chapter);
        // A static switch, set before the tests enter a battle.
        AppConstLua.RecordBattle = true;
    }

    private string RecordFolder => Path.Combine(Arena.Machine.PersistentFolder, "2Record");

    [Fact]
    public void With_a_check_function_only_damage_and_heals_are_reported()
    {
        var checks = new List<string>();
        Manager.RegistCheckBattle(checks.Add);
        Enter(Arena.Battle(BattleType.Chapter, [[1]], [[11]]));
        // Armour is there to show up as a buff of the defender, [3000,1], in the report of the
        // hit. It brings no report of its own.
        Defenders[0]!.AddSkillEffect(Hit(Armour));

        // The damage of 152.9 is reported as 152, so the fraction is cut and not rounded.
        var hit = Hit(Damage);
        (hit.damage, hit.useShield, hit.randomIndex, hit.skillGroupId, hit.crit) = (152.9f, 30, 4, 10, true);
        hit.modify![1] = [0, 5, 6];
        Manager.OnBattle(hit);

        Assert.Equal(
            """{"atkId":1,"atkBuffs":[],"defId":2,"defBuffs":[[3000,1]],"value":152,"shieldValue":30,"ranIndex":4,"""
            + """
              "effType":1,"effId":1000,"subId":-1,"skillId":10,"miss":false,"crit":true,"modify":[0,5,6],"isAtk":true}
              """,
            Assert.Single(checks));
        // The record has the same single entry: the armour adds no line there either.
        Assert.Single(File.ReadAllLines(Directory.GetFiles(RecordFolder).Single()));
    }

    [Fact]
    public void The_record_has_a_line_of_ten_fields_for_every_effect()
    {
        // Read before the battle starts, since the record file is named after the start time in
        // milliseconds.
        var start = Arena.Machine.Clock.Now.ToUnixTimeMilliseconds();
        Enter(Arena.Battle(BattleType.Chapter, [[1]], [[11]]));
        // Without a target the last field stays empty, but its tab is still written. The damage
        // has more than seven digits, so it comes out in exponent form, rounded to 1.234568E+07.
        var hit = Hit(Damage) with { damage = 12345678, miss = true, passiveTarget = null };
        hit.modify![1] = [100, 0, 0];
        Manager.OnBattle(hit);
        Manager.OnBattle(Hit(Stun) with { damage = 1520.5f });

        var attacker = $"[{string.Join(',', Attackers[0]!.attributes)}]";
        var defender = $"[{string.Join(',', Defenders[0]!.attributes)}]";
        // The file is read as bytes because File.ReadAllText would swallow the byte order mark
        // with which the expected text begins. No check function is registered here, so the stun
        // gets its line as well.
        Assert.Equal(
            $"\uFEFF0\t0\t1000\t1\tTrue\tFalse\t1.234568E+07\t{{\"1\":[100,0,0]}}\t{attacker}\t\n"
            + $"0\t0\t2000\t8\tFalse\tFalse\t1520.5\t{{}}\t{attacker}\t{defender}\n",
            System.Text.Encoding.UTF8.GetString(File.ReadAllBytes($"{RecordFolder}/{start}.txt")));
    }

    [Fact]
    public void A_record_that_cannot_be_written_is_logged_once_and_the_battle_goes_on()
    {
        // The parent folder must exist before a plain file can take the record folder's name. That
        // file then keeps the folder from being made.
        Directory.CreateDirectory(Arena.Machine.PersistentFolder);
        File.WriteAllText(RecordFolder, "a file in the folder's way");
        Enter(Arena.Battle(BattleType.Chapter, [[1]], [[11]]));
        Manager.OnBattle(Hit(Damage));
        // A second hit, so that the single log line shows the failure is not reported again for
        // each effect.
        Manager.OnBattle(Hit(Damage));

        Assert.Single(Arena.Logged, line => line.Contains("cannot be written"));
        Assert.True(Manager.InDungeon);
    }

    [Fact]
    public void Scripts_describe_a_battle_start_it_and_hear_its_result()
    {
        // Position 8 puts a hero at index 3 of its team, where players and GetFormation both show
        // id 71. The names hero and won are globals on purpose, because a separate chunk reads
        // them after the battle.
        Arena.Lua("""
            local function team(row, id)
                local role, data = RoleBaseData(), TeamData()
                role.heroId, role.heroUnid = id, row
                data:AddRole(role)
                data:AddPos(8, id)
                return data
            end
            local info = BattleDataInfo()
            info.exeClass = BattleType.Chapter
            info:AddAtkTeam(team(1, 71))
            info:AddDefTeam(team(11, 72))
            hero = info.players[0][3]
            BattleManager.AutoSkill = false
            BattleManager.Instance:RegistAfterBattle(function(result) won = result end)
            BattleManager.Instance:EnterBattle(info)
            """);
        Arena.Step();
        Kill(Defenders);
        Arena.Step();

        Assert.Equal("true 71 71", Arena.Lua(
            "return table.concat({ tostring(won), hero.Id, BattleManager.Instance:GetFormation(0, 0)[3] }, ' ')"));
        Assert.False(BattleManager.AutoSkill);
    }

    /// <summary>
    /// Reads the fighters at the moment of the call, so a battle must have been entered first.
    /// Damage and flags are left to the caller, who sets them on the result or through a with
    /// expression.
    /// </summary>
    private static ActivateEffectData Hit(int effect) => new(true)
    {
        activeTarget = Attackers[0],
        passiveTarget = Defenders[0],
        skillEffect = ConfigMap.Instance.skillEffectConfigMap.GetConfig(effect),
    };
}
