namespace Thornmere.Host.Tests;

/// <summary>The sample game's network script against the real game server.</summary>
public sealed class NetworkScriptTests : IDisposable
{
    private static readonly string Package = TestGame.PackageWith(
        Sample("protocol/game.proto"), Sample("scripts/Logic/Network.lua"),
        ("scripts/Main.lua", "function Main() end"));

    private readonly TestServices _services = new();
    private readonly TestGame _game;

    public NetworkScriptTests()
    {
        _game = new TestGame(Package, _services.Options);
        var network = NetworkManager.Current!;
        network.AddGetTokenEvent(reply => AppConstLua.Token = Json.Read<TokenData>(reply).serverData);
        network.Login("someone", "");
        _game.StepUntil(() => AppConstLua.Token != "");
        (AppConstLua.SocketAddress, AppConstLua.SocketPort) =
            ("127.0.0.1", int.Parse(_services.Game.Address.Split(':')[1]));

        LuaManager.Current!.InitStart();
        LuaManager.Current.DoFile("Logic/Network");
        network.OnInit();
        _game.Lua("""
            answers = {}
            function note(name)
                return function(reply, failure) table.insert(answers, name .. ":" .. (reply and "ok" or failure)) end
            end
            """);
    }

    public void Dispose()
    {
        _game.Dispose();
        _services.Dispose();
    }

    [Fact]
    public void Requests_wait_for_the_login_and_are_answered_in_order()
    {
        _game.Lua("""
            Network.Connect(note "login")
            Network.Request("Heartbeat", {}, note "a")
            Network.Request("Heartbeat", {}, note "b")
            Network.Request("Login", {}, note "c")
            Network.Request("Heartbeat", {}, note "d")
            """);

        AssertAnswers("login:ok", "a:ok", "b:ok", "c:OutOfTurn", "d:ok");
    }

    [Fact]
    public void Play_resumes_once_the_server_is_back()
    {
        _game.Lua("Network.Connect(note 'login')");
        AssertAnswers("login:ok");

        _services.Game.Stop();
        _game.Lua("Network.Request('Heartbeat', {}, note 'lost')");
        _game.StepUntil(() => _services.LaunchSteps.Contains(19));
        _game.Lua("Network.Request('Heartbeat', {}, note 'kept')");
        _services.Game.Start();

        AssertAnswers("login:ok", "lost:Disconnected", "login:ok", "kept:ok");
    }

    [Fact]
    public void A_refused_token_is_not_tried_again()
    {
        AppConstLua.Token = """{"token": "1.99999999999.forged"}""";

        _game.Lua("Network.Connect(note 'login') Network.Request('Heartbeat', {}, note 'a')");

        AssertAnswers("a:Disconnected", "login:BadToken");
        _game.StepUntil(() => !SocketClient.loggedIn);
        _game.StepSeconds(10);
        Assert.Equal(1, Connects());
    }

    [Fact]
    public void A_server_that_has_gone_silent_is_connected_to_afresh()
    {
        _game.Lua("""
            local now = 0
            os.time = function() return now end
            beat.add("update", function(seconds) now = now + seconds end)
            Network.Connect(note "login")
            """);
        AssertAnswers("login:ok");
        _game.Lua("""
            local hear = Network.OnSocket
            function Network.OnSocket(id, buffer) if id ~= 10000 then hear(id, buffer) end end
            """);

        _game.StepSeconds(19);
        Assert.Equal(1, Connects());
        _game.StepSeconds(12);
        Assert.Equal(2, Connects());
    }

    private static (string, string) Sample(string path) =>
        (path, File.ReadAllText(Path.Combine(TestPackage.ContentFolder, path)));

    private int Connects() => _game.Logged.Count(line => line.StartsWith("NetWork SendConnect:"));

    private void AssertAnswers(params string[] expected)
    {
        _game.StepUntil(() => (double)_game.Lua("return #answers")! >= expected.Length);
        Assert.Equal(string.Join(' ', expected), _game.Lua("return table.concat(answers, ' ')"));
    }
}
