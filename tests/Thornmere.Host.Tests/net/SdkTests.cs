/*
 * Checks the bridge between the scripts, SdkManager and the platform's activity in both
 * directions. Calls that reach the activity are recorded in _calls as text, and what comes back to
 * the scripts is gathered in the Lua table told. Launch sets up both before the game starts,
 * because starting with the SDK already makes two calls, InitDeviceId and GetVersion.
 */
namespace Thornmere.Host.Tests;

public class SdkTests
{
    /// <summary>
    /// Supplies the text for a server without a name of its own: number 7 becomes "Server 7". Both
    /// languages read the same, so the result does not depend on the one in use.
    /// </summary>
    private static readonly string Package = TestGame.PackageWith(
        ("builtin/Config/LoadingTips.txt", """{"1000018": {"cn": "Server {0}", "en": "Server {0}"}}"""));

    private readonly List<string> _calls = [];

    private static SdkManager Sdk => SdkManager.Instance;

    /// <summary>
    /// Quotes mark arguments sent as text: role data is turned into text, while the price and count
    /// of a payment stay numbers. A second SetUid is ignored. The 93600 is 26 hours, eight less
    /// than the 34 from the epoch to the test clock's local reading. Counted in UTC it would be 39.
    /// </summary>
    [Theory]
    [InlineData("InitRole('u', 'n', 3, 7, 's', 50, 9)", "InitRole 'u' 'n' '3' '7' 's' '50'")]
    [InlineData("CreateRole('u', 'n', 7, '', -1)", "CreateRole 'u' 'n' '7' 'Server 7' '93600'")]
    [InlineData("UpgradeRole('u', 'n', 7, 's', 50, 4)", "UpgradeRole 'u' 'n' '7' 's' '50' '4'")]
    [InlineData("SetUid('u', 'n') sdk:SetUid('again', '')", "SetUid 'u' 'n'")]
    [InlineData("OnPay('gems', 'g1', 600, 2, 'o')", "PayFixed 'gems' 'g1' 600 2 'o'")]
    [InlineData("BindAccount('u', 'n')", "BindAccount 'u' 'n'")]
    [InlineData("ChangeAccount()", "ChangeAccount")]
    [InlineData("Logout()", "Logout")]
    [InlineData("ReportOptData('u', 'n', 1, 2)", "ReportOptData")]
    [InlineData("ReportAdjustOptData(1, 'k', 'v')", "ReportAdjustOptData 1 'k' 'v'")]
    [InlineData("RestartApplication()", "RestartApplication")]
    public void A_script_reaches_the_activity_only_with_the_sdk(string call, string sent)
    {
        // The run without the SDK has to come first: it must leave _calls empty, and the list is
        // not cleared between the two.
        foreach (var sdk in new[] { false, true })
        {
            using var game = Launch(new LaunchOptions { AccessSdk = sdk });
            game.Lua($"local sdk = SdkManager.Instance sdk:{call}");

            Assert.Equal(sdk ? ["InitDeviceId", "GetVersion", sent] : [], _calls);
        }
    }

    /// <summary>
    /// A debug build parks the token in Sdk.data until OnLoginWith is called. Otherwise it goes
    /// straight to the network manager as uid and the login starts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sdk_logs_in_by_itself_except_in_a_debug_build(bool debug)
    {
        using var services = new TestServices();
        using var game = Launch(services.Options with { Debug = debug });
        game.Machine.Activity.LoginToken = "from-the-sdk";
        string? reply = null;
        NetworkManager.Current!.AddGetTokenEvent(text => reply = text);

        Sdk.InitSdk();
        game.Step(3);
        Assert.Equal(debug ? ("from-the-sdk", "") : ("", "from-the-sdk"), (Sdk.data, NetworkManager.Current.uid));
        if (debug)
            Sdk.OnLoginWith();

        game.StepUntil(() => reply is not null && services.LaunchSteps.Count() == 5);
        // Sorted because the test does not depend on the order in which the reports arrive.
        Assert.Equal([1, 8, 9, 10, 28], services.LaunchSteps.Order());
        // serverData is itself JSON held in a text, so the reply has to be read twice.
        Assert.Equal("desktop", Json.Read<ServerData>(Json.Read<TokenData>(reply!).serverData).channelId);
    }

    [Theory]
    [InlineData("", "token", 4)]
    [InlineData("channel", "", 5)]
    public void An_empty_answer_of_the_sdk_is_an_error(string channel, string token, int code)
    {
        using var game = Launch(new LaunchOptions());
        (game.Machine.Activity.Channel, game.Machine.Activity.LoginToken) = (channel, token);
        var errors = new List<object?>();
        EventManager.Regist(EventType.ConectError, errors.Add);

        Sdk.InitSdk();
        game.Step(3);

        Assert.Equal([code], errors);
    }

    [Fact]
    public void Payments_and_the_back_key_reach_the_scripts()
    {
        using var game = Launch(new LaunchOptions());

        // The result is fixed when OnPay is called: changing PaymentResult right afterwards alters
        // only the second payment. "0" means success, and the activity's starting value does not.
        Sdk.OnPay("gems", "g1", 600, 1, "first");
        game.Machine.Activity.PaymentResult = "0";
        Sdk.OnPay("gems", "g1", 600, 1, "second");
        game.Step();
        game.Input.Strike(Key.Escape);
        game.Step(2);

        Assert.Equal("PayCompleted false, PayCompleted true, Quit nil", Told(game));
    }

    [Fact]
    public void A_logout_returns_to_the_login_scene_and_may_log_in_again()
    {
        using var game = Launch(new LaunchOptions());
        Sdk.SetUid("first", "");
        Sdk.ActiveDisconnect = true;

        Sdk.Logout();
        game.Step(4);
        Sdk.SetUid("second", "");

        // The first two calls belong to the launch and are skipped. Login follows without a
        // request once the login scene is back, and the second SetUid gets through because the
        // logout has lifted the limit of one.
        Assert.Equal(["SetUid 'first' ''", "Logout", "Login", "SetUid 'second' ''"], _calls[2..]);
        Assert.Equal(("Logout nil", false), (Told(game), Sdk.ActiveDisconnect));
    }

    [Fact]
    public void Parameters_keep_the_first_of_a_key_and_skip_what_is_no_pair()
    {
        using var game = Launch(new LaunchOptions());

        // "b" has no equals sign and "c=1=2" has two, so both are skipped. "d=" is a pair with an
        // empty value and is kept, and the later a=3 does not replace a=1.
        Assert.Equal(new() { ["a"] = "1", ["d"] = "" }, Sdk.GetIosParams("a=1&b&c=1=2&a=3&d="));
    }

    private static object? Told(TestGame game) => game.Lua("return table.concat(told, ', ')");

    private TestGame Launch(LaunchOptions options)
    {
        // The clock and the listener are set before the start, otherwise the two launch calls
        // would be missed.
        var game = new TestGame(Package, options, prepare: world =>
        {
            world.Machine.Clock.Origin = new DateTimeOffset(1970, 1, 2, 10, 0, 0, TimeSpan.FromHours(-5));
            // Texts are put in quotes so that '7' and 7 can be told apart in the expected lines.
            world.Machine.Activity.Called += (method, arguments) =>
                _calls.Add(string.Join(' ', [method, .. arguments.Select(a => a is string ? $"'{a}'" : $"{a}")]));
        });
        game.Lua("""
            told, XGame = {}, {}
            for _, name in ipairs { "PayCompleted", "Logout", "Quit" } do
                XGame[name] = function(value) table.insert(told, name .. " " .. tostring(value)) end
            end
            """);
        return game;
    }
}
