/*
 * Talks to the game server as a client would, over a connection that exchanges framed protobuf
 * messages. A PlainClient logs in with a token from the account service, sends requests, and
 * expects replies, failures or the end of the connection in that order. Mistakes before the login
 * close the connection, whereas a logged-in player gets a failure and can go on. The last test
 * also changes the saved player files on disk.
 */
using Google.Protobuf;

namespace Thornmere.Services.Tests;

public sealed class GameServerTests : IDisposable
{
    private readonly TestServices _services = new();

    public void Dispose() => _services.Dispose();

    [Fact]
    public void Only_this_installations_unaltered_token_logs_in()
    {
        using var elsewhere = new TestServices();
        var token = _services.TokenOf("ash");
        // The wrong tokens are empty, a path step, lengthened, shortened, and one that is genuine
        // but issued by another installation for the same name. Each gets its own client, because
        // a failed login ends the connection.
        foreach (var wrong in new[] { "", "..", "1" + token, token[..^1], elsewhere.TokenOf("ash") })
        {
            using var client = new PlainClient(_services);
            client.Send(MessageId.Login, new LoginRequest { Token = wrong }.ToByteArray());

            client.ExpectFailure(FailureCode.BadToken);
            client.ExpectEnd();
        }
    }

    /// <summary>
    /// The first two frames begin with 8 and 9, their own lengths in bytes, and are answered with a
    /// failure before the end. The last two announce a length that differs from the eight bytes
    /// sent; null means that the test expects the end without a failure first.
    /// </summary>
    [Theory]
    [InlineData("0000000800002710", FailureCode.OutOfTurn)]
    [InlineData("00000009000003E9FF", FailureCode.Malformed)]
    [InlineData("00000007000003E9", null)]
    [InlineData("7FFFFFFF000003E9", null)]
    public void Anything_else_before_the_login_ends_the_connection(string frame, FailureCode? failure)
    {
        using var client = new PlainClient(_services);

        client.SendRaw(Convert.FromHexString(frame));

        if (failure is { } code)
            client.ExpectFailure(code);

        client.ExpectEnd();
    }

    [Theory]
    [InlineData((MessageId)77, "", FailureCode.UnknownRequest)]
    [InlineData(MessageId.Heartbeat, "FF", FailureCode.Malformed)]
    [InlineData(MessageId.Login, "", FailureCode.OutOfTurn)]
    public void A_players_bad_request_fails_and_play_goes_on(MessageId id, string body, FailureCode failure)
    {
        using var client = new PlainClient(_services);
        client.LogIn(_services.TokenOf("ash"));

        client.Send(id, Convert.FromHexString(body));
        // Sent without waiting for the failure, so the replies must also come in the order of the
        // requests. A Time other than 0 shows that the heartbeat was really filled in.
        client.Send(MessageId.Heartbeat, []);

        client.ExpectFailure(failure);
        Assert.NotEqual(0, client.Expect(MessageId.Heartbeat, HeartbeatReply.Parser).Time);
    }

    [Fact]
    public void A_second_login_replaces_the_first_of_that_account_only()
    {
        using PlainClient first = new(_services), other = new(_services), second = new(_services);
        var ash = first.LogIn(_services.TokenOf("ash"));
        Assert.NotEqual(ash.Id, other.LogIn(_services.TokenOf("birch")).Id);

        // The same account must get the same player back, compared field by field, while birch
        // received a different id above.
        Assert.Equal(ash, second.LogIn(_services.TokenOf("ash")));

        first.Expect(MessageId.Replaced, ReplacedPush.Parser);
        first.ExpectEnd();
        // The third client proves that only the first connection was closed.
        other.Send(MessageId.Heartbeat, []);
        other.Expect(MessageId.Heartbeat, HeartbeatReply.Parser);
    }

    [Fact]
    public void A_saved_player_outlasts_a_restart_and_a_damaged_one_is_left_alone()
    {
        var token = _services.TokenOf("ash");
        using var before = new PlainClient(_services);
        var saved = new Player(before.LogIn(token)) { Name = "Renamed" };
        // The file is rewritten only while the server is stopped, so the new name can reach the
        // client only by being read from disk at the next login. Waiting for the end of the
        // connection confirms the stop.
        _services.Game.Stop();
        before.ExpectEnd();
        var file = Assert.Single(Directory.GetFiles(_services.Folder["state/players"]));
        File.WriteAllBytes(file, saved.ToByteArray());
        _services.Game.Start();

        using PlainClient after = new(_services), damaged = new(_services);
        // The token was issued before the restart and must still be accepted.
        Assert.Equal(saved, after.LogIn(token));

        // A lone 0xFF is an unfinished varint and cannot be parsed as a Player. The login has to
        // fail without putting a new player in its place, so the file must keep exactly this byte.
        File.WriteAllBytes(file, [0xFF]);
        damaged.Send(MessageId.Login, new LoginRequest { Token = token }.ToByteArray());
        damaged.ExpectFailure(FailureCode.ServerFault);
        Assert.Equal([0xFF], File.ReadAllBytes(file));
    }
}
