/*
 * Takes a login reply from text to a decision on whether the player goes on to the resources.
 * OnStart registers OnGetToken with NetManager; it parses the reply and hands it to Follow, which
 * stores the verdict in NetManager and branches on the status. A login or a notice leads to
 * CheckExtractResource, the other statuses to a ConectError event. An exception on the way, even
 * one from KeepLogin or CheckExtractResource, ends in OnGetToken's catch and counts as a failed
 * login.
 */
using System.Globalization;

namespace Thornmere.Host.Resources;

public sealed partial class GameManager
{
    /// <summary>Takes the text of a login reply, and goes on to the resources if it lets the player in.</summary>
    public void OnGetToken(string? data)
    {
        if (string.IsNullOrEmpty(data))
        {
            Log.Error("no data!");
            RejectLogin(LoginErrorCode.LoginFailed);
            NetManager.PostLaunch(LaunchStep.EmptyLoginReply);
            return;
        }

        try
        {
            Follow(Json.Read<TokenData>(data));
        }
        catch (Exception error)
        {
            // The message might quote the reply, and with it the token.
            Log.Tell($"The login reply cannot be used ({error.GetType().Name}).");
            Log.Error($"The login reply cannot be used ({error.GetType().Name}).");
            RejectLogin(LoginErrorCode.LoginFailed);
        }
    }

    private static void RejectLogin(LoginErrorCode code) => EventManager.Notify(EventType.ConectError, (int)code);

    private void Follow(TokenData reply)
    {
        var verdict = reply.data ?? throw new InvalidDataException("The reply has no status.");
        (NetManager.State, NetManager.Notice, NetManager.NoticeTitle) = (verdict.status, verdict.notice, verdict.title);
        // The server data is JSON inside the JSON reply, hence a second read; KeepLogin passes the
        // same text on unparsed as the token.
        var player = Json.Read<ServerData>(reply.serverData);
        switch ((LoginStatus)verdict.status)
        {
            case LoginStatus.LoggedIn:
                NetManager.PostLaunch(LaunchStep.LoginSucceeded);
                // Must come before the resources: a game server address that cannot be split or
                // parsed throws here, so no extraction or update check begins.
                KeepLogin(reply, player);
                CheckExtractResource();
                break;
            case LoginStatus.Notice:
                // KeepLogin is not called here, so the token, account and socket address stay as
                // they were.
                AppConstLua.WebUrl = reply.sourceUrl;
                CheckExtractResource();
                Log.Error(verdict.msg);
                break;
            case LoginStatus.Refused:
                TellRefusal(verdict);
                RejectLogin(LoginErrorCode.LoginRefused);
                break;
            default:
                TellRefusal(verdict);
                RejectLogin(LoginErrorCode.LoginFailed);
                break;
        }
    }

    /// <summary>Whoever runs the game learns why it stays at the login screen, also without the log.</summary>
    private void TellRefusal(QVData verdict) => Log.Tell(
        $"The login service did not let the player in: status {verdict.status}, \"{NetManager.Quote(verdict.msg)}\".");

    private void KeepLogin(TokenData reply, ServerData player)
    {
        // "game:7001" gives the address "game" and the port 7001; without a colon, reading the
        // second part throws.
        var gameServer = reply.serverIpPort.Split(':');
        AppConstLua.Token = reply.serverData;
        // "ann_qv" becomes "ann"; the mark is removed wherever it occurs, not just at the end.
        AppConstLua.AccountId = player.userName.Replace("_qv", "");
        AppConstLua.ServerId = player.serverId;
        AppConstLua.ServerName = $"s{player.serverId}";
        AppConstLua.SocketAddress = gameServer[0];
        AppConstLua.SocketPort = int.Parse(gameServer[1], CultureInfo.InvariantCulture);
        AppConstLua.WebUrl = reply.sourceUrl;
        AppConstLua.CheckState = reply.check == 1;
        NetManager.Platformid = reply.platformId;
        if (AppConstLua.AccessSdk)
            SdkManager.Instance.SetUid(AppConstLua.AccountId, "");
    }
}
