namespace Thornmere.Host.Tests;

/// <summary>The stage, and short ways to look at what is on it.</summary>
public abstract class StageTest : IDisposable
{
    protected static BattleManager Battle => BattleManager.Instance;

    protected static RoleManager Roles => RoleManager.Instance;

    protected static HeroPlayer Hero => Roles.CurrTeam[0]!;

    protected static HeroPlayer Enemy => Roles.CurrHostileTeam[0]!;

    protected TestStage Stage { get; } = new();

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Stage.Dispose();
    }

    protected static List<T> Shown<T>(string? name = null) where T : Component =>
        Scenes.FindAll<T>().FindAll(component => name is null || component.Name == name);

    protected static RoleControl ActorOf(HeroPlayer fighter) => fighter.GO!.Get<RoleControl>()!;

    protected static Skeleton FigureOf(HeroPlayer fighter) => fighter.GO!.FindBelow<Skeleton>(includeInactive: true)!;

    protected static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"{actual} is not near {expected}");

    /// <summary>Fills with the slot of each defender that is hit from now on.</summary>
    protected static List<int> WatchHits()
    {
        List<int> slots = [];
        foreach (var enemy in Roles.CurrHostileTeamIndex.Values)
            enemy.AddEventListener(EventType.BATTLE_ONHURT, _ => slots.Add(enemy.Index));

        return slots;
    }

    /// <summary>Gives an effect, which need not be in the tables, from one fighter to another.</summary>
    protected static SkillEffect Give(HeroPlayer from, HeroPlayer to, SkillEffectConfig effect) =>
        to.AddSkillEffect(ActivateEffectData.Between(from, to) with { skillEffect = effect })!;
}
