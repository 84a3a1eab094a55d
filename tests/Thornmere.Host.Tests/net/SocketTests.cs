/*
 * Tests the socket client over real loopback connections, with the test playing the server.
 * Network events reach the script as codes: 101 for connected, 102 for a failed connect, 103 for
 * disconnected. Game messages arrive as "id:body", and all of them are gathered in order in
 * game.Heard. Events and finished writes take effect only while the game is stepped, so the tests
 * step until something has been heard or the queue is empty.
 */
using static Thornmere.Host.Tests.WiredGame;

namespace Thornmere.Host.Tests;

public class SocketTests
{
    [Fact]
    public void Frames_reach_the_script_in_order_between_the_connect_and_one_disconnect()
    {
        using var game = new WiredGame();
        using (var server = game.Connect())
        {
            // Sent byte by byte so that a frame may arrive in many pieces. The frame after them is
            // 0x8008 bytes long, 32768 of body and 8 of header, and goes out in one write.
            foreach (var single in Convert.FromHexString("0000000B00001234616263" + "0000000800000007"))
                server.WriteByte(single);

            server.Write([0, 0, 0x80, 8, 0, 0, 0, 9, .. Enumerable.Repeat((byte)'x', 0x8000)]);
        }

        game.StepUntilHeard("103");
        // Leaves time for a second 103, which would show in the text compared below.
        game.Step(5);

        Assert.Equal($"101 4660:abc 7: 9:{new string('x', 0x8000)} 103", game.Heard);
        Assert.False(game.Manager.IsLoginIn);
    }

    [Fact]
    public void A_request_is_pending_until_written_and_only_its_reply_reaches_the_script()
    {
        using var game = new WiredGame();
        var server = game.Connect();
        game.StepUntilHeard("101");
        game.Lua("""
            local request = Marrowkit.ByteBuffer()
            request:WriteMessage(4660, "ask")
            Marrowkit.LuaHelper.GetNetManager():SendMessage(request)
            """);

        var frame = new byte[11];
        server.ReadExactly(frame);
        // The frame has already reached the server, yet the message still counts as pending. The
        // queue lets go of it only in a later step.
        Assert.Equal(("0000000B0000123461736B", 1), (Convert.ToHexString(frame), game.Manager.messageQueue.Count));
        game.StepUntil(() => game.Manager.messageQueue.Count == 0);

        server.Write(Message(4660, [.. "yes"u8]).ToBytes());
        game.StepUntilHeard("yes");
        Assert.Equal("101 4660:yes", game.Heard);
    }

    /// <summary>
    /// The lengths are 7, less than the header's own 8 bytes, then one with the sign bit set, then
    /// 0x65 = 101, one over the limit of 100. The good frame sent before them is still delivered.
    /// </summary>
    [Theory]
    [InlineData("0000000700000001")]
    [InlineData("8000000000000001")]
    [InlineData("0000006500000001")]
    public void A_frame_of_an_impossible_length_ends_the_connection(string header)
    {
        using var game = new WiredGame(new LaunchOptions { Build = new BuildSettings { MaxFrameLength = 100 } });

        game.Connect().Write(Convert.FromHexString("0000000800000007" + header));

        game.StepUntilHeard("103");
        Assert.Equal("101 7: 103", game.Heard);
    }

    [Fact]
    public void Random_bytes_end_in_a_disconnect_and_nothing_worse()
    {
        using var game = new WiredGame();
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var (random, noise) = (new Random(7), new byte[4096]);
        for (var round = 0; round < 50; round++)
        {
            game.Lua("heard = {}");
            random.NextBytes(noise);
            using (var server = game.Connect())
                server.Write(noise);

            game.StepUntilHeard("103");
            Assert.Equal("101 103", game.Heard);
        }
    }

    /// <summary>
    /// The cases are a port where nobody listens, a port above 65535, and an IPv6 address while
    /// only IPv4 is in use. Only the first counts as a try in TryConnectTimes.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(null, 70000)]
    [InlineData("::1", null)]
    public void A_connect_that_fails_is_an_error_event(string? host, int? port)
    {
        using var game = new WiredGame();
        game.Listener.Stop();
        NetworkManager.InterNetworkType = InterNetworkType.V4;
        AppConstLua.SocketAddress = host ?? AppConstLua.SocketAddress;
        AppConstLua.SocketPort = port ?? AppConstLua.SocketPort;
        // The error event carries a buffer whose first short repeats the code, hence "102 102".
        game.Lua("function Network.OnSocket(code, buffer) heard = { code, buffer:ReadShort() } end");

        game.Manager.SendConnect();

        game.StepUntilHeard("102 102");
        Assert.Equal(host is null && port is null ? 1 : 0, NetworkManager.TryConnectTimes);
    }

    [Fact]
    public void A_new_connection_inherits_nothing_from_the_old_one()
    {
        using var game = new WiredGame();
        var old = game.Connect();
        // One whole frame, then 5 bytes of a frame that claims 16. If they were kept, the new
        // connection's first frame would be taken as the rest of that one.
        old.Write(Convert.FromHexString("0000000800000001" + "0000001000"));
        game.StepUntilHeard("1:");

        var server = game.Connect();
        // The client itself closes the old connection when it makes a new one. No 103 is heard for
        // it, and the client still counts as logged in.
        Assert.Equal(-1, old.ReadByte());
        old.Dispose();
        server.Write(Convert.FromHexString("0000000800000002"));

        game.StepUntilHeard("2:");
        Assert.Equal("101 1: 101 2:", game.Heard);
        Assert.True(game.Manager.IsLoginIn);
    }

    [Fact]
    public async Task Messages_queued_while_offline_go_out_whole_and_in_order()
    {
        using var game = new WiredGame();
        // Bodies grow from 0 to 351000 bytes, about 7 MB in all, so they cannot go out in a single
        // write. The ids differ because only one message of an id may be pending.
        var bodies = Enumerable.Range(0, 40).Select(id => Enumerable.Repeat((byte)id, id * 9000).ToArray()).ToList();
        var messages = bodies.Select((body, id) => Message((ushort)id, body)).ToList();
        var expected = messages.SelectMany(message => message.ToBytes()).ToArray();
        messages.ForEach(NetworkManager.AddMessage);
        game.Step(3);

        var (server, received) = (game.Connect(), new byte[expected.Length]);
        // The server has to read while the game is stepped on this thread, otherwise the full
        // socket would block the writes.
        var reading = Task.Run(() => server.ReadExactly(received));
        game.StepUntil(() => reading.IsCompleted && game.Manager.messageQueue.Count == 0);

        // A failed read also counts as completed, so awaiting it brings its exception out.
        await reading;
        Assert.True(expected.AsSpan().SequenceEqual(received));
        Assert.Equal("101", game.Heard);
    }

    [Fact]
    public void A_write_that_stays_blocked_ends_the_connection_and_stays_pending()
    {
        using var game = new WiredGame();
        game.Connect();
        game.StepUntilHeard("101");

        // 48 MB that nobody reads, meant to be more than the socket buffers take, so the write
        // cannot finish.
        game.Manager.SendMessage(Message(1, new byte[48 << 20]));

        game.StepUntilHeard("103");
        Assert.Equal(1, game.Manager.messageQueue.Count);
    }

    [Fact]
    public void One_message_of_an_id_is_pending_until_the_server_asks_for_it_again()
    {
        using var game = new WiredGame();
        ByteBuffer[] messages = [Message(2, [0xA]), Message(1), Message(2, [0xB])];

        // The third message is refused because one with id 2 is still waiting.
        Assert.Equal([true, true, false], messages.Select(game.Manager.SendMessage).ToArray());
        Assert.Equal(game.Machine.Clock.Now.ToUnixTimeMilliseconds(), messages[0].sendTime);
        // Both were sent at the same moment. The second gets one millisecond more, which keeps the
        // send times apart as keys for removal.
        Assert.Equal(messages[0].sendTime + 1, messages[1].sendTime);
        // The two steps put the limit for an overdue message between 0.45 and 0.55 seconds.
        game.StepSeconds(0.45f);
        Assert.False(game.Manager.messageQueue.IsOverdue);
        game.StepSeconds(0.1f);
        Assert.True(game.Manager.messageQueue.IsOverdue);

        var server = game.Connect();
        // The id is 0x186A2, or 100002. The host deals with this frame itself: the script hears
        // nothing but the 101.
        server.Write(Convert.FromHexString("00000008000186A2"));
        game.StepUntil(() => game.Manager.messageQueue.Count == 0);
        game.Manager.OnHeart();

        var received = new byte[25];
        server.ReadExactly(received);
        // The pending messages go out in the order they were queued, with body 0A and not the
        // refused 0B. The heartbeat, id 0x2710 = 10000, was sent last, so a second copy of either
        // message written before it would show up here.
        Assert.Equal("00000009000000020A" + "0000000800000001" + "0000000800002710", Convert.ToHexString(received));
        Assert.Equal("101", game.Heard);
    }
}
