/*
 * Runs the sample's Network.lua inside a host whose Main does nothing, so the test alone decides
 * when to connect. The constructor first gets a real token from the account service, then points
 * the socket at the game server and loads the script. Callbacks made by the Lua function note
 * append "name:ok" or "name:failure" to the table answers. The tests compare that table as one
 * line, so the order of the answers counts too.
 */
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
        // The token comes in a later frame through the event above. Connecting before it is there
        // would log in with an empty one.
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

    /// <summary>
    /// Connect returns before the login is done, so the requests after it have to be held back. A
    /// second Login on a live connection is answered OutOfTurn and does not disturb the request
    /// behind it.
    /// </summary>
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
        // Parts the two requests: "lost" was made on the dying connection and fails, while "kept"
        // is made during the outage and is held for the next login. The callback given to Connect
        // runs again at that login, hence the second "login:ok".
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

        // The request still waiting fails first, then the login reports its reason.
        AssertAnswers("a:Disconnected", "login:BadToken");
        _game.StepUntil(() => !SocketClient.loggedIn);
        _game.StepSeconds(10);
        Assert.Equal(1, Connects());
    }

    /// <summary>
    /// Messages with id 10000, the id that OnHeart sends, are hidden from the script, so the server
    /// seems silent although the socket is open. The script still trusts the connection after 19
    /// seconds and has replaced it by 31.
    /// </summary>
    [Fact]
    public void A_server_that_has_gone_silent_is_connected_to_afresh()
    {
        _game.Lua("Network.Connect(note 'login')");
        AssertAnswers("login:ok");
        UseSteppedClock();
        _game.Lua("""
            local hear = Network.OnSocket
            function Network.OnSocket(id, buffer) if id ~= 10000 then hear(id, buffer) end end
            """);

        _game.StepSeconds(19);
        Assert.Equal(1, Connects());
        _game.StepSeconds(12);
        Assert.Equal(2, Connects());
    }

    /// <summary>
    /// The last number is the total of logins the server sees. A dropped connection is tried until
    /// there have been three, while a timeout or an unreadable answer ends it after one.
    /// </summary>
    [Theory]
    [InlineData(Hostility.Silent, "login:TimedOut", 1)]
    [InlineData(Hostility.PartialFrame, "login:TimedOut", 1)]
    [InlineData(Hostility.Drip, "login:TimedOut", 1)]
    [InlineData(Hostility.Flood, "login:TimedOut", 1)]
    [InlineData(Hostility.GarbageBody, "login:Unreadable", 1)]
    [InlineData(Hostility.GarbageFailure, "login:Unreadable", 1)]
    [InlineData(Hostility.EmptyReply, "login:Unreadable", 1)]
    [InlineData(Hostility.ImpossibleLength, "login:Dropped", 3)]
    [InlineData(Hostility.Drop, "login:Dropped", 3)]
    public void A_login_that_a_server_never_answers_usably_fails_closes_and_is_not_tried_again(
        Hostility hostility, string answer, int logins)
    {
        using var server = new HostileGameServer(hostility, seed: 18);
        AppConstLua.SocketPort = server.Port;

        _game.Lua("Network.On('Said', note 'said') Network.Connect(note 'login')");

        // The clock is frozen only once the login has reached the server, so the time limit
        // already runs from a real moment.
        _game.StepUntil(() => server.Logins == 1);
        _game.Lua("""
            local now = os.time()
            os.time = function() return now end
            function passWallSeconds(seconds) now = now + seconds end
            """);
        // The limit is measured with os.time, not with game time. One second of frames brings no
        // answer, then the clock jumps 10 seconds and the script notices within the next 1.5
        // seconds of frames.
        if (answer == "login:TimedOut")
        {
            _game.StepSeconds(1);
            Assert.Equal("", _game.Lua("return table.concat(answers, ' ')"));
            _game.Lua("passWallSeconds(10)");
            _game.StepSeconds(1.5f);
        }

        AssertAnswers(answer);
        Assert.False(NetworkManager.Current!.IsLoginIn);
        _game.StepSeconds(10);
        // Ten more seconds show that no late attempt follows. Connects and logins are compared
        // together, so a connection without a login would show as well.
        Assert.Equal((logins, logins), (server.Logins, Connects()));
    }

    // From here on the scripts' wall clock follows game time, which runs much faster in a test.
    private void UseSteppedClock() => _game.Lua("""
        local now = os.time()
        os.time = function() return now end
        beat.add("update", function(seconds) now = now + seconds end)
        """);

    private static (string, string) Sample(string path) =>
        (path, File.ReadAllText(Path.Combine(TestPackage.ContentFolder, path)));

    /// <summary>
    /// Counts log lines, so it depends on the exact text that SendConnect writes.
    /// </summary>
    private int Connects() => _game.Logged.Count(line => line.StartsWith("NetWork SendConnect:"));

    /// <summary>
    /// Waits for enough answers, then compares the whole table from the start of the test. A later
    /// call must therefore repeat the answers already checked. Lua numbers arrive as double, hence
    /// the cast.
    /// </summary>
    private void AssertAnswers(params string[] expected)
    {
        _game.StepUntil(() => (double)_game.Lua("return #answers")! >= expected.Length);
        Assert.Equal(string.Join(' ', expected), _game.Lua("return table.concat(answers, ' ')"));
    }
}
