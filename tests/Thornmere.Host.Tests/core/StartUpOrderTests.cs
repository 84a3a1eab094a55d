/*
 * Checks that start-up raises its two events in sequence and creates the managers in a fixed
 * order.
 */
namespace Thornmere.Host.Tests;

public sealed class StartUpOrderTests
{
    [Fact]
    public void The_sample_game_brings_its_managers_up_in_order()
    {
        using var game = TestGame.SampleAtLogin();
        var steps = new List<string>();
        // Both handlers are registered before stepping on from login, and the exact comparison
        // below also fails if either event fires twice.
        EventManager.Regist(EventType.UPDATE_OVER, _ => steps.Add("scripts"));
        EventManager.Regist(EventType.INIT_LUA, _ => steps.Add("game"));
        game.StepUntilOnline();

        Assert.Equal(["scripts", "game"], steps);
        AssertCreatedInOrder(
            "GameCore", "LuaManager", "SoundManager", "TimerManager", "NetworkManager", "ThreadManager", "GameManager",
            "DownloadManager", "GameManagerMain", "BattleManager", "ConfigMap", "LoadingSystemManager",
            "ArrayArmyManager", "SimulateManager", "BattleServer");
    }

    /// <summary>
    /// Sorts live components by Id, taken as creation order, and ignores unlisted types. A listed
    /// manager that is missing or present twice fails the comparison.
    /// </summary>
    private static void AssertCreatedInOrder(params string[] managers) => Assert.Equal(
        managers,
        Scenes.FindAll<Component>().OrderBy(made => made.Id).Select(made => made.GetType().Name)
            .Where(managers.Contains));
}
