/*
 * Makes the replies to account requests whose signatures have already been checked. A login gets a
 * verdict chosen by LoginStatus, and one that is admitted goes on to Admit, which derives the
 * account number from the login data and has a token issued for it. Launch and feedback reports
 * are appended to files in the state folder. A missing body field throws, and Answer turns that
 * into a 400.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Thornmere.Services;

public sealed partial class AccountServer
{
    private const int LoggedIn = 0;
    private const int Failed = 1;
    private const int Maintenance = 3;
    private const int Refused = 4;

    private const int ServerId = 1;
    private const string ServerName = "Thornmere";
    private const string LaunchFile = "launches.jsonl";
    private const string FeedbackFile = "feedback.jsonl";

    /// <summary>
    /// One lock for both report files, since requests can be answered on several threads at once.
    /// </summary>
    private readonly Lock _reports = new();

    /// <summary>What logins are answered: 0 admits, 3 shows the maintenance notice, 4 refuses, others fail.</summary>
    public int LoginStatus { get; set; } = LoggedIn;

    // A host decodes the server data before it looks at the status, so even a refusal carries some.
    private static JsonObject Verdict(int status, string message, string title = "", string notice = "") => new()
    {
        ["data"] = new JsonObject { ["status"] = status, ["msg"] = message, ["title"] = title, ["notice"] = notice },
        ["serverData"] = "{}",
    };

    /// <summary>The login data is the account's only credential. Six bytes of its digest stay exact in Lua.</summary>
    private static long AccountOf(string loginData) =>
        (long)(BinaryPrimitives.ReadUInt64BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(loginData))) >> 16);

    private static JsonObject Notice() => new()
    {
        ["title"] = "欢迎 · Welcome",
        ["content"] = "月光照亮了荆棘沼泽。\nThe moon has risen over the briar marsh.",
    };

    /// <summary>
    /// The status is matched first, so empty login data gets its own message just while logins are
    /// open. A status without an arm of its own is passed on as it is: 4 and 7 both reach the last
    /// arm. The HTTP status is 200 for all of these.
    /// </summary>
    private JsonObject Login(AccountRequest request)
    {
        var reply = LoginStatus switch
        {
            LoggedIn when request["data"] == "" => Verdict(Refused, "The login data is empty."),
            LoggedIn => Admit(request),
            Maintenance => Verdict(Maintenance, "The server is being maintained.", "维护中 · Maintenance",
                "服务器正在维护，请稍后再来。\nThe server is being maintained. Please come back later."),
            var status => Verdict(status, "The server is not letting players in."),
        };
        reply["sourceUrl"] = _webUrl;
        return reply;
    }

    private JsonObject Admit(AccountRequest request)
    {
        var account = AccountOf(request["data"]);
        var reply = Verdict(LoggedIn, "ok");
        reply["serverIpPort"] = _gameAddress;
        reply["check"] = 0;
        // This platformId is a number, with 0 for a pfId that is not one; the one inside
        // serverData keeps the text as sent.
        reply["platformId"] = int.TryParse(request["pfId"], out var platform) ? platform : 0;
        // Replaces the "{}" from Verdict with JSON held in a string, so the client has to parse it
        // a second time.
        reply["serverData"] = new JsonObject
        {
            ["userId"] = account,
            ["userName"] = $"{account}_qv",
            ["serverId"] = ServerId,
            ["playerId"] = account,
            ["token"] = _tokens.Issue(account),
            ["channelId"] = request["channelId"],
            ["platformId"] = request["pfId"],
        }.ToJsonString();
        return reply;
    }

    private JsonObject ServerList() => new()
    {
        ["servers"] = new JsonArray(
            new JsonObject { ["id"] = ServerId, ["name"] = ServerName, ["status"] = LoginStatus }),
    };

    /// <summary>
    /// Json puts the body on one line, so a report adds exactly one line to the file.
    /// </summary>
    private JsonObject Keep(string file, AccountRequest report)
    {
        lock (_reports)
            StateFile.AppendLine(Path.Combine(_stateFolder, file), report.Json);

        return new JsonObject { ["kept"] = true };
    }

    private Task ShowFeedbackPage(HttpContext context)
    {
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync(
            "Thornmere's services are running on this machine.\n"
            + $"Feedback sent from the game is kept in services/{FeedbackFile} of its data folder.\n");
    }
}
