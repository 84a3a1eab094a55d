/*
 * Tests the account server over HTTP: signatures on logins, server lists and signed system
 * requests, refusal of malformed bodies, and the serving of head images. Other tests start
 * LocalServices directly on a temporary folder to check what survives a restart, namely the
 * generated keys and the listening addresses. The shared TestServices belongs to the test class,
 * while services started inside a test are disposed there, sometimes early so that their ports are
 * free for the next step.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Thornmere.Services.Tests;

public sealed class AccountServerTests : IDisposable
{
    private const string Notice = """{"platform_id":1,"channel_id":"c","device_id":"d","account":"a"}""";

    private readonly TestServices _services = new();

    public void Dispose() => _services.Dispose();

    [Fact]
    public void A_wrong_sign_gets_no_token_and_no_list()
    {
        var salt = _services.Options.Build.SigningSalt;
        // The sign is the MD5 of user name, time and salt joined without separators, here "ash",
        // "5" and the salt. Replacing the name later leaves the sign as it was, since a
        // hexadecimal digest cannot contain "ash", so the two no longer match.
        var list = $$"""{"userName":"ash","time":"5","sign":"{{Requests.Md5($"ash5{salt}")}}"}""";

        var (status, reply) = _services.Post("/account/login", Requests.LoginBody("ash", salt).Replace("ash", "birch"));

        Assert.Equal((HttpStatusCode.Forbidden, 4), (status, (int)reply["data"]!["status"]!));
        Assert.Equal("{}", (string?)reply["serverData"]);
        Assert.Equal(HttpStatusCode.OK, _services.Post("/account/servers", list).Status);
        Assert.Equal(HttpStatusCode.Forbidden, _services.Post("/account/servers", list.Replace("ash", "elm")).Status);
    }

    [Theory]
    [InlineData("secretId")]
    [InlineData("signature")]
    [InlineData("algorithm")]
    [InlineData("timestamp")]
    public void A_signed_request_is_refused_when_a_header_or_field_is_altered(string header)
    {
        var build = _services.Options.Build;
        // The signed text is made of the body's fields in alphabetical order as key=value pairs,
        // then the secret id, the algorithm name and the timestamp with nothing between them. The
        // final 5 is therefore the timestamp and not part of the algorithm name.
        var text = $"account=a&channel_id=c&device_id=d&platform_id=1{build.SecretId}DE-RAZU-REZ2565";
        var digest = HMACSHA1.HashData(Encoding.UTF8.GetBytes(build.SecretKey), Encoding.UTF8.GetBytes(text));
        var headers = new Dictionary<string, string>
        {
            ["secretId"] = build.SecretId,
            ["signature"] = Convert.ToBase64String(digest),
            ["algorithm"] = "DE-RAZU-REZ256",
            ["timestamp"] = "5",
        };
        // The unaltered request must pass first, or the refusals below could come from a wrongly
        // built signature.
        Assert.Equal(HttpStatusCode.OK, _services.Post("/system/notice", Notice, headers).Status);
        // The only 1 in the notice is the platform id, so this changes a single signed field and
        // keeps the JSON valid.
        Assert.Equal(
            HttpStatusCode.Forbidden, _services.Post("/system/notice", Notice.Replace('1', '2'), headers).Status);

        // One header is first altered, a timestamp of "5" becoming "50" for example, and then left
        // out altogether.
        headers[header] += "0";
        Assert.Equal(HttpStatusCode.Forbidden, _services.Post("/system/notice", Notice, headers).Status);
        headers.Remove(header);
        Assert.Equal(HttpStatusCode.Forbidden, _services.Post("/system/notice", Notice, headers).Status);
    }

    [Theory]
    [InlineData("/account/login", "not JSON")]
    [InlineData("/account/servers", "[]")]
    [InlineData("/system/feedback", Notice)]
    [InlineData("/system/launch", "{}")]
    public void A_malformed_request_is_refused(string path, string body)
    {
        Assert.Equal(HttpStatusCode.BadRequest, _services.Post(path, body).Status);
        // A refused request must also leave no record behind.
        Assert.Empty(_services.Accepted);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Keys_are_made_once_and_only_the_user_can_read_them()
    {
        using var folder = new TempFolder();
        var options = new ServicesOptions(folder["state"], folder["web"]);
        JsonNode first;
        // The first instance is closed before the second starts, so the second can know the key
        // only from the state folder.
        using (var services = new LocalServices(options))
            first = JsonNode.Parse(File.ReadAllText(services.BuildSettingsFile))!;
        Assert.Matches("^[0-9a-f]{16} [0-9a-f]{40} [0-9A-Za-z]{38}$",
            $"{first["SecretId"]} {first["SecretKey"]} {first["SigningSalt"]}");

        using var again = new LocalServices(options);

        Assert.Contains($"{first["SecretKey"]}", File.ReadAllText(again.BuildSettingsFile));
        // Applies to the files directly in the state folder and compares the whole mode, so a read
        // bit for group or others fails the test.
        Assert.All(Directory.GetFiles(folder["state"]), file =>
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
    }

    [Fact]
    public void Started_again_with_a_state_folder_they_listen_where_they_did_and_elsewhere_if_that_is_taken()
    {
        using var folder = new TempFolder();
        var options = new ServicesOptions(folder["state"], folder["web"]);
        string[] first;
        using (var services = new LocalServices(options))
            first = [services.Address, services.Game.Address];

        // This instance must be gone before Squat binds the same ports below.
        using (var again = new LocalServices(options))
            Assert.Equal(first, new[] { again.Address, again.Game.Address });

        using var web = Squat(first[0]);
        using var game = Squat(first[1]);
        using var elsewhere = new LocalServices(options);
        // Neither service may reuse either of the old addresses, hence the intersection and not a
        // comparison in pairs.
        Assert.Empty(first.Intersect([elsewhere.Address, elsewhere.Game.Address]));
    }

    // Another program on the port.
    private static Socket Squat(string address)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(IPEndPoint.Parse(address.Replace("http://", "")));
        socket.Listen();
        return socket;
    }

    [Fact]
    public async Task A_new_players_head_image_is_served_and_nothing_beside_it()
    {
        using var services = new TestServices(Path.Combine(TestPackage.Sample, "web"));
        using var game = new PlainClient(services);
        // The base address needs its final slash; without it, a relative image name would replace
        // headimg instead of being added below it.
        using var web = new HttpClient { BaseAddress = new Uri($"{services.Running.Address}/headimg/") };

        var image = await web.GetByteArrayAsync(game.LogIn(services.TokenOf("ash")).HeadImage);

        // A PNG file starts with one byte that is not text, followed by the letters PNG, so bytes
        // 1 to 3 are compared.
        Assert.Equal("PNG"u8.ToArray(), image[1..4]);
        // The slashes are escaped so that HttpClient does not resolve the dots itself and the path
        // reaches the server as written.
        Assert.Equal(HttpStatusCode.NotFound, (await web.GetAsync("..%2F..%2Fbuiltin")).StatusCode);
    }
}
