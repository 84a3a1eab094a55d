/*
 * Passes the login and system calls through one gate. Map pairs a path with its signature check
 * and its answer, Signed wraps the two as a handler, and Answer reads the body, checks it, makes
 * the reply and raises Accepted. ServerRow tells clients the same paths that Map registers. The
 * feedback page is a plain GET outside this gate.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Thornmere.Services;

/// <summary>The login service and the system service. No request is acted on unless it is rightly signed.</summary>
public sealed partial class AccountServer
{
    private const string LoginApi = "/account/login";
    private const string ServerListApi = "/account/servers";
    private const string LaunchApi = "/system/launch";
    private const string FeedbackApi = "/system/feedback";
    private const string NoticeApi = "/system/notice";
    private const string FeedbackPage = "/feedback";

    private readonly Signatures _signatures;
    private readonly LoginTokens _tokens;
    private readonly string _gameAddress;
    private readonly string _webUrl;
    private readonly string _stateFolder;

    internal AccountServer(
        Signatures signatures, LoginTokens tokens, string gameAddress, string webUrl, string stateFolder)
    {
        (_signatures, _tokens) = (signatures, tokens);
        (_gameAddress, _webUrl, _stateFolder) = (gameAddress, webUrl, stateFolder);
    }

    /// <summary>Raised on a server thread for each rightly signed request, before its answer goes out.</summary>
    public event Action<AccountRequest>? Accepted;

    /// <summary>The row of a client's server table that leads here.</summary>
    internal static JsonObject ServerRow(string address) => new()
    {
        ["Id"] = ServerId,
        ["Name"] = ServerName,
        ["LoginUrl"] = address,
        ["LoginApi"] = LoginApi,
        ["ServerListApi"] = ServerListApi,
        ["SysUrl"] = address,
        ["LaunchApi"] = LaunchApi,
        ["FeedbackApi"] = FeedbackApi,
        ["NoticeApi"] = NoticeApi,
        ["PlatformAndroid"] = "1",
        ["PlatformIos"] = "2",
        ["ChannelId"] = "local",
        ["FBUrl"] = address + FeedbackPage,
    };

    /// <summary>
    /// Needs the state folder in place: File.Delete accepts a missing file but throws when the
    /// folder itself is missing.
    /// </summary>
    internal void Map(IEndpointRouteBuilder routes)
    {
        // Launch reports describe one run, whereas feedback is kept.
        File.Delete(Path.Combine(_stateFolder, LaunchFile));
        routes.MapPost(LoginApi, Signed(_signatures.OfLogin, Login));
        routes.MapPost(ServerListApi, Signed(_signatures.OfServerList, _ => ServerList()));
        routes.MapPost(NoticeApi, Signed(_signatures.OfNotice, _ => Notice()));
        routes.MapPost(FeedbackApi, Signed(_signatures.OfFeedback, request => Keep(FeedbackFile, request)));
        routes.MapPost(LaunchApi, Signed(_signatures.OfLaunch, request => Keep(LaunchFile, request)));
        routes.MapGet(FeedbackPage, ShowFeedbackPage);
    }

    private RequestDelegate Signed(Predicate<AccountRequest> isSigned, Func<AccountRequest, JsonObject> answer) =>
        async context =>
        {
            // Awaited before anything is written, because the status code and content type cannot
            // change once the body has begun.
            var (status, reply) = await Answer(context.Request, isSigned, answer);
            (context.Response.StatusCode, context.Response.ContentType) = (status, "application/json; charset=utf-8");
            await context.Response.WriteAsync(reply.ToJsonString());
        };

    /// <summary>
    /// The signature covers body fields, so the body is parsed before the check. A login without
    /// "sign" makes the check throw and ends as a 400, whereas a wrong "sign" makes it return false
    /// and ends as a 403.
    /// </summary>
    private async Task<(int Status, JsonObject Reply)> Answer(
        HttpRequest http, Predicate<AccountRequest> isSigned, Func<AccountRequest, JsonObject> answer)
    {
        try
        {
            var request = await AccountRequest.Read(http);
            if (!isSigned(request))
                return (StatusCodes.Status403Forbidden, Verdict(Refused, "The request is wrongly signed."));

            var reply = answer(request);
            // Comes after the answer, so a request whose answer threw is not announced. Listeners
            // run inside the try: one that throws an exception caught below changes the reply to a
            // 400.
            Accepted?.Invoke(request);
            return (StatusCodes.Status200OK, reply);
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // An empty body ends here too, since the parser throws JsonException for it. Other
            // exceptions, such as an IOException from writing a report, pass on to the web server.
            return (StatusCodes.Status400BadRequest, Verdict(Failed, "The request is malformed."));
        }
    }
}
