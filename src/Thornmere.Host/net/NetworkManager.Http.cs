using System.Net.Http.Headers;
using System.Text;

namespace Thornmere.Host.Net;

public sealed partial class NetworkManager
{
    /// <summary>A login, a list of servers or a notice is a few kilobytes; a reply beyond this is refused.</summary>
    internal const int ReplyLimit = 1 << 20;

    internal static readonly TimeSpan RequestTimeAsShipped = TimeSpan.FromSeconds(100);

    // Each request keeps its own time, headers and body together, which this client's own time-out would not cover.
    private readonly HttpClient httpClient = new() { Timeout = Timeout.InfiniteTimeSpan };
    private readonly Inbox<Response> responses = new();
    private volatile bool _stopped;

    /// <summary>The most that one request may take, from sending it to its reply's last byte. Tests shorten it.</summary>
    internal static TimeSpan RequestTime { get; set; } = RequestTimeAsShipped;

    /// <summary>The address of a request in the chosen row of the server table; empty when it has none.</summary>
    public string GetUrl(ApiType type) => ChosenServer is not { } server ? "" : type switch
    {
        ApiType.Login => server.LoginUrl + server.LoginApi,
        ApiType.GetServerList => server.LoginUrl + server.ServerListApi,
        ApiType.GetNotice => server.SysUrl + server.NoticeApi,
        ApiType.Feedback => server.SysUrl + server.FeedbackApi,
        ApiType.Launch => server.SysUrl + server.LaunchApi,
        _ => "",
    };

    /// <summary>Posts a JSON text in the background. The type says who, if anyone, is given the reply.</summary>
    public void PostDataAsyn(string? url, string json, Dictionary<string, string>? headers, ApiType type)
    {
        if (string.IsNullOrEmpty(url))
            return;

        var (content, mask, mailbox) = (JsonContent(json, headers), MaskOfSecrets(), GameLoop.Mailbox);
        if (!IsFollowed(url, mask))
        {
            if (type == ApiType.Login)
                ReportLoginFailure();

            return;
        }

        Task.Run(async () =>
        {
            var reply = await Exchange(url, content, json, mask);
            if (reply is null && type == ApiType.Login)
                mailbox.Post(ReportLoginFailure);
            else if (reply is not null && type is ApiType.Login or ApiType.GetServerList or ApiType.GetNotice)
                responses.Add(new Response(type, reply));
        });
    }

    /// <summary>Posts a JSON text and holds up the frame until the reply is in, which is not used.</summary>
    public void PostDataSyn(string? url, string json)
    {
        if (string.IsNullOrEmpty(url))
            return;

        var mask = MaskOfSecrets();
        if (IsFollowed(url, mask))
            Task.Run(() => Exchange(url, JsonContent(json, null), json, mask)).Wait();
    }

    // The server table and the scripts give these addresses, so they pass the same check as any from a server.
    private static bool IsFollowed(string url, LogMask mask)
    {
        if (OutsideAddress.IsWeb(url, out _))
            return true;

        Log.Error(mask.Apply(OutsideAddress.RefusalOf(url)));
        return false;
    }

    private static ByteArrayContent JsonContent(string json, Dictionary<string, string>? headers)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        foreach (var (name, value) in headers ?? [])
            content.Headers.Add(name, value);

        return content;
    }

    private void Post(ApiType type, RequestBody body) => PostDataAsyn(GetUrl(type), body.ToJson(), null, type);

    private LogMask MaskOfSecrets() => new(uid, key, AppConstLua.SecretKey, AppConstLua.Token);

    /// <summary>The reply's text, whatever its HTTP status; none when the request failed or the reply is too large.</summary>
    private async Task<string?> Exchange(string url, HttpContent content, string json, LogMask mask)
    {
        try
        {
            Log.Info($"url:{mask.Apply(url)}");
            using var deadline = new CancellationTokenSource(RequestTime);
            using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
            using var response = await httpClient.SendAsync(
                request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            var reply = WebFetch.DecodeText(await WebFetch.ReadBody(response.Content, ReplyLimit, deadline.Token));
            Log.Info($"result:{mask.Apply(reply)}");
            return reply;
        }
        catch (Exception error)
        {
            if (!_stopped)
                Log.Error($"Exception:{mask.Apply(error.Message)}  json:{mask.Apply(json)}");

            return null;
        }
    }

    private void StopRequests()
    {
        _stopped = true;
        httpClient.Dispose();
    }

    private void DeliverResponses()
    {
        foreach (var (type, content) in responses.TakeAll())
        {
            switch (type)
            {
                case ApiType.Login: getTokenCallback?.Invoke(content); break;
                case ApiType.GetServerList: CallOnce(ref serverListFunc, content); break;
                case ApiType.GetNotice: CallOnce(ref noticeFunc, content); break;
            }
        }
    }

    // Forgotten first, so that the function can ask again; it is stale when the scripts have restarted meanwhile.
    private static void CallOnce(ref LuaFunction? waiting, string reply)
    {
        var function = waiting;
        waiting = null;
        function.CallIfAlive(reply);
    }
}
