/*
 * Drives NetworkManager's web requests against local test services: login, server list, notice,
 * reports, launch steps and logging in again. Launch starts a game with the given options and
 * collects login replies in _replies and connection errors in _errors; tests then step frames
 * until one of them arrives. Requests that reached the services are looked up by path through
 * Request. Several tests also search the log, since passwords, signatures and tokens must not show
 * up there.
 */
using Thornmere.Services;

namespace Thornmere.Host.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly TestServices _services = new();
    private readonly List<string> _replies = [];
    /// <summary>
    /// The thread is recorded with the code so that a test can tell on which thread the error was
    /// raised.
    /// </summary>
    private readonly List<(object? Code, int Thread)> _errors = [];

    /// <summary>
    /// Set only once a game has been launched, so it must not be read earlier in a test.
    /// </summary>
    private static NetworkManager Manager => NetworkManager.Current!;

    public void Dispose() => _services.Dispose();

    /// <summary>
    /// The last column is pfId, clientId and params as they were sent: an empty server id becomes
    /// [0], and without the SDK both ids are 0.
    /// </summary>
    [Theory]
    [InlineData(true, "", "1 local [0]")]
    [InlineData(false, "12", "0 0 [12]")]
    public void A_signed_login_is_answered_with_a_token(bool sdk, string serverId, string sent)
    {
        using var game = Launch(_services.Options with { AccessSdk = sdk });

        Manager.Login("a-players-secret", serverId);
        game.StepUntil(() => _replies.Count > 0);

        var (request, reply) = (Request(game, "/account/login"), Json.Read<TokenData>(_replies[0]));
        Assert.Equal(sent, $"{request["pfId"]} {request["clientId"]} {request["params"]}");
        Assert.Equal("application/json", request.Headers["Content-Type"]);
        Assert.Equal((0, _services.Game.Address), (reply.data!.status, reply.serverIpPort));
        // The reply is logged, which the "result:" line proves, but without the token that it
        // carries.
        AssertNotLogged(game, "result:", Json.Read<ServerData>(reply.serverData).token);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(9)]
    public void A_forced_status_comes_with_readable_server_data(int status)
    {
        using var game = Launch(_services.Options);
        _services.Account.LoginStatus = status;

        Manager.Login("someone", "");
        game.StepUntil(() => _replies.Count > 0);

        // Even a refused login carries server data that parses, only with an empty token, next to
        // the address in sourceUrl.
        var reply = Json.Read<TokenData>(_replies[0]);
        Assert.Equal((status, _services.Running.WebUrl), (reply.data!.status, reply.sourceUrl));
        Assert.Empty(Json.Read<ServerData>(reply.serverData).token);
    }

    [Fact]
    public void Only_a_login_that_cannot_be_sent_raises_an_error_and_on_the_frame_thread()
    {
        var nowhere = """{"0": {"LoginUrl": "http://127.0.0.1:1", "SysUrl": "http://127.0.0.1:1"}}""";
        using var game = Launch(_services.Options with { ServerTable = nowhere, AccessSdk = false });

        // The failing notice request is there for contrast: it ends in the log, while only the
        // login raises ConectError.
        Manager.GetNotice(null);
        Manager.Login("a-players-secret", "");

        // Waiting for four "Exception:" lines gives every failing request the chance to raise an
        // error, and the extra step lets a late one arrive before the count is taken.
        game.StepUntil(() => _errors.Count > 0 && game.Logged.Count(line => line.StartsWith("Exception:")) == 4);
        game.Step();
        Assert.Equal([(3, Environment.CurrentManagedThreadId)], _errors);
        // The signature covers pfId 0, clientId 0, params [0], the password and the salt, joined
        // without separators. It is rebuilt here to prove that the log holds neither it nor the
        // password.
        var sign = UtilLua.md5($"00[0]a-players-secret{_services.Options.Build.SigningSalt}");
        AssertNotLogged(game, "\"sign\":", sign, "a-players-secret");
    }

    /// <summary>
    /// The limit is inclusive: 1,048,576 bytes are delivered and one more is a failed login. The
    /// 256 MB answer must fail as well, and so must one that stops after 1,024 bytes.
    /// </summary>
    [Theory]
    [InlineData(1 << 20, false, true)]
    [InlineData((1 << 20) + 1, false, false)]
    [InlineData(256 << 20, false, false)]
    [InlineData(1 << 10, true, false)]
    public void A_login_reply_beyond_a_megabyte_or_that_stops_halfway_is_a_failed_login(
        int bytes, bool stalls, bool delivered)
    {
        using var peer = new HostilePeer();
        // Above 16 MB the peer uses Endless instead of Sized; the stalled case sends its bytes and
        // then stops.
        peer.Answers["/login"] = stalls ? Answer.Stops(new byte[bytes])
            : bytes > 1 << 24 ? Answer.Endless(bytes) : Answer.Sized(bytes, bytes);
        var address = peer.WebUrl.Replace("/update", "");
        var row = $$"""{"LoginUrl": "{{address}}", "LoginApi": "/login"}""";
        var table = $$"""{"0": {{row}}}""";
        using var game = Launch(_services.Options with { ServerTable = table, AccessSdk = false });
        // Without a short limit the stalled answer would hold the test up for the normal request
        // time.
        NetworkManager.RequestTime = TimeSpan.FromSeconds(2);

        Manager.Login("someone", "");
        game.StepUntil(() => _replies.Count + _errors.Count > 0);

        // Exactly one outcome is allowed: the whole text and no error, or no text and one error.
        Assert.Equal(delivered ? (bytes, 0) : (0, 1), (_replies.Sum(reply => reply.Length), _errors.Count));
    }

    [Fact]
    public void A_server_key_outside_the_table_is_named_and_fails_the_login()
    {
        using var game = Launch(_services.Options with { Server = "moon" });
        // The missing row is already reported as a fault at launch, before anyone logs in.
        Assert.Contains("has no row \"moon\"", Assert.Single(game.TakeFaults()));

        Manager.Login("someone", "");

        // No step is taken after Login, so the error is raised within the call itself.
        Assert.Equal(3, Assert.Single(_errors).Code);
        Assert.Contains(game.Logged, line => line.Contains("no row \"moon\""));
    }

    /// <summary>
    /// The API name is appended to the address, so a trailing # or // would turn it into a fragment
    /// or a comment; the middle case does not parse as an address at all.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd#")]
    [InlineData("http://[::1")]
    [InlineData("javascript:alert(1)//")]
    public void A_server_table_address_that_is_not_http_or_https_is_not_followed(string address)
    {
        var row = $$"""{"LoginUrl": "{{address}}", "SysUrl": "{{address}}", "NoticeApi": "n", "LaunchApi": "l"}""";
        var table = $$"""{"0": {{row}}}""";
        using var game = Launch(_services.Options with { ServerTable = table, AccessSdk = false });

        Manager.GetNotice(null);
        Manager.Login("someone", "");
        game.Step(10);

        Assert.Contains("is not an http or https address", Assert.Single(game.TakeFaults()));
        // No "url:" line may appear, although both the notice and the login were asked for.
        Assert.DoesNotContain(game.Logged, line => line.StartsWith("url:"));
    }

    [Fact]
    public void Scripts_get_the_list_and_the_notice_and_their_reports_pass_the_check()
    {
        using var game = Launch(_services.Options);
        // Quotes, an ampersand and Chinese characters make the requests depend on correct
        // escaping.
        AppConstLua.UserName = "荆棘 & \"co\"";

        game.Lua("""
            local cjson, manager = require "cjson", Marrowkit.LuaHelper.GetNetManager()
            manager:GetServerList(function(text) server = cjson.decode(text).servers[1].name end)
            manager:GetNotice(function(text) title = cjson.decode(text).title end)
            manager:Report("too\nhard = 难", 2, nil)
            manager:PostLaunch(21, "first battle")
            """);

        // The requests finish in any order, so the test waits for both script globals and for
        // launch step 21.
        game.StepUntil(() => game.Lua("return server and title") is not null && _services.LaunchSteps.Contains(21));
        Assert.Equal("Thornmere", game.Lua("return server"));
        Assert.Equal("too\nhard = 难", Request(game, "/system/feedback")["content"]);
        // The report contains a line break, yet it must take up a single line of the file.
        Assert.Single(File.ReadAllLines(_services.Folder["state/feedback.jsonl"]));
    }

    [Fact]
    public void A_signature_covers_the_listed_fields_in_their_order()
    {
        using var game = new TestWorld();
        (AppConstLua.SecretId, AppConstLua.SecretKey) = ("id", "key");
        // The body holds device_os first, but the list passed below names device_id first, and the
        // list decides the order; "unsigned" is not listed and so stays out of the signature.
        var body = new RequestBody { ["device_os"] = "é", ["unsigned"] = "x", ["device_id"] = 7 };

        var headers = body.BuildHeaderParameter(["device_id", "device_os"], 1700000000);

        Assert.Equal(["secretId", "signature", "algorithm", "timestamp"], headers.Keys);
        Assert.Equal(["id", "QLer6Ed6S5NWHFqqlhKJ/3nIoqI=", "DE-RAZU-REZ256", "1700000000"], headers.Values);
    }

    [Fact]
    public void Logging_in_again_drops_the_connection_and_waits_for_the_login_scene()
    {
        using var game = new WiredGame(_services.Options);
        var server = game.Connect();
        game.StepUntilHeard("101");
        // ReLogin takes no password, so this value is what the new request must send as its data.
        Manager.uid = "the-last-login";

        Manager.ReLogin("2");

        // The flag is up straight after ReLogin and down again by the time the login request has
        // gone out; Request does the stepping in between.
        Assert.True(Manager.ActiveDisconnect);
        var request = Request(game, "/account/login");
        Assert.Equal(("the-last-login", "[2]", false), (request["data"], request["params"], Manager.ActiveDisconnect));
        // ReadByte gives -1 at the end of the stream, so the game really closed its side.
        Assert.Equal(-1, server.ReadByte());
    }

    /// <summary>
    /// The cases are an escaped quote inside a secret, JSON cut off in the middle of a name, JSON
    /// nested in a string, a query parameter, and a known secret in plain text. Where the end of a
    /// value is uncertain, masking runs on to the end of the enclosing string, or of the text.
    /// </summary>
    [Theory]
    [InlineData("""{"Token": "a\"b", "msg": "ok"}""", """{"Token": "***", "msg": "ok"}""")]
    [InlineData("""{"data":{"status":0},"serverData":"{\"tok""", """{"data":{"status":0},"serverData":"***""")]
    [InlineData("""{"echo":"{\"sign\":\"abc\"}"}""", """{"echo":"{\"sign\":\"***"}""")]
    [InlineData("http://h/?a=1&token=abc&b=2", "http://h/?a=1&token=***&b=2")]
    [InlineData("<p>Unknown user pepper</p>", "<p>Unknown user ***</p>")]
    public void Secrets_are_masked_in_whatever_a_server_sends(string text, string logged) =>
        Assert.Equal(logged, new LogMask("pepper", "").Apply(text));

    private static void AssertNotLogged(TestGame game, string logged, params string[] secrets)
    {
        var log = string.Join('\n', game.Logged);
        Assert.Contains(logged, log);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, log));
    }

    private TestGame Launch(LaunchOptions options)
    {
        // The game comes first because it provides the Manager that the next line subscribes to.
        var game = new TestGame(TestGame.PackageWith(), options);
        Manager.AddGetTokenEvent(_replies.Add);
        EventManager.Regist(EventType.ConectError, code => _errors.Add((code, Environment.CurrentManagedThreadId)));
        return game;
    }

    private AccountRequest Request(TestGame game, string path)
    {
        // Steps until a request with this path has arrived and returns the earliest, so a later
        // one to the same path is not seen.
        game.StepUntil(() => _services.Accepted.Any(request => request.Path == path));
        return _services.Accepted.First(request => request.Path == path);
    }
}
