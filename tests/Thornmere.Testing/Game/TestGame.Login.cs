using Thornmere.Host.Core;
using Thornmere.Host.Net;

namespace Thornmere.Testing;

public partial class TestGame
{
    private TestServices? _ownServices;

    /// <summary>The services that a game from <see cref="Sample"/> talks to.</summary>
    public TestServices Services { get; private set; } = null!;

    /// <summary>The page of the login scene, while that is loaded.</summary>
    public TestLogin LoginPage => Scenes.FindAll<TestLogin>().Single();

    /// <summary>The sample game, gone the whole road: logged in, updated, its scripts on the game server.</summary>
    /// <inheritdoc cref="SampleAtLogin"/>
    public static TestGame Sample(
        TestServices? services = null, string? persistentFolder = null, Action<TestWorld>? prepare = null)
    {
        var game = SampleAtLogin(services, persistentFolder, prepare);
        game.StepUntilOnline();
        return game;
    }

    /// <summary>The sample game at its login screen. It logs in by itself as frames are stepped.</summary>
    /// <param name="services">To keep them from one game to the next; else the game has its own.</param>
    /// <param name="persistentFolder">To carry the data folder and the preferences from one game to the next.</param>
    /// <param name="prepare">Runs before the launch; it may replace <see cref="LaunchOptions.Current"/>.</param>
    public static TestGame SampleAtLogin(
        TestServices? services = null, string? persistentFolder = null, Action<TestWorld>? prepare = null)
    {
        var used = services ?? new TestServices(Path.Combine(TestPackage.Sample, "web"));
        return new TestGame(TestPackage.Sample, used.Options, persistentFolder, prepare)
        {
            Services = used,
            _ownServices = services is null ? used : null,
        };
    }

    /// <summary>Runs frames until the sample's scripts have the game server's answer to their login.</summary>
    public void StepUntilOnline() =>
        StepUntil(() => LuaManager.Current is { isStart: true } && Lua("return XGame.login ~= nil") is true);

    /// <summary>Clicks the middle of a control or graphic, as a player would.</summary>
    public void Click(RectComponent target) => Click(target.Node.LocalToScreen(target.RectNode.Rect.Center));

    public override void Dispose()
    {
        using (_ownServices)
            base.Dispose();
    }
}
