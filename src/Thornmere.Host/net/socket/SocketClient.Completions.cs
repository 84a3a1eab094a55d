/*
 * Carries one connection from its pending connect to its end and turns what happens on the way
 * into events for the network manager. Run awaits the connect, OnConnected marks the client as
 * logged in, and then Read and Write run side by side. State changes and posts are made under
 * _gate, after comparing the connection with client, which Close and ConnectServer replace.
 */
using System.Net.Sockets;

namespace Thornmere.Host.Net;

// Everything here runs on I/O threads, and counts only while its connection is still the present one.
public sealed partial class SocketClient
{
    /// <summary>
    /// Covers the ways a connection ends by exception: Close disposes the socket under a running
    /// loop, a timed-out send is cancelled, and FrameCutter rejects an impossible length.
    /// </summary>
    private static bool IsConnectionFailure(Exception error) => error
        is SocketException or ArgumentException or NotSupportedException
        or ObjectDisposedException or OperationCanceledException or InvalidDataException;

    private async Task Run(Connection connection, Task connecting)
    {
        try
        {
            await connecting;
        }
        catch (Exception error) when (IsConnectionFailure(error))
        {
            OnDisconnected(connection, DisType.Exception, "连接超时");
            return;
        }

        if (OnConnected(connection))
            await Task.WhenAll(Write(connection), Read(connection));
    }

    /// <summary>
    /// False when the connection was closed or replaced while connecting, so that Run starts no
    /// loops for it.
    /// </summary>
    private bool OnConnected(Connection connection)
    {
        lock (_gate)
        {
            if (connection != client)
                return false;

            Log.Error($"连接服务器成功:{NetworkManager.LogTime()}");
            NetworkManager.TryConnectTimes = 0;
            _loggedIn = true;
            NetworkManager.AddEvent(Protocal.Connect, new ByteBuffer());
            return true;
        }
    }

    private async Task Read(Connection connection)
    {
        try
        {
            await connection.ReadFrames((id, body) => OnReceived(connection, id, body));
            OnDisconnected(connection, DisType.Disconnect, "bytesRead < 1");
        }
        catch (Exception error) when (IsConnectionFailure(error))
        {
            OnDisconnected(connection, DisType.Disconnect, error.Message);
        }
    }

    private async Task Write(Connection connection)
    {
        try
        {
            // The key travels back as sendTime, by which SocketCommand removes the message from
            // the pending queue.
            await connection.WriteMessages(
                key => Post(connection, Protocal.SendSucceed, new ByteBuffer { sendTime = key }));
        }
        catch (Exception error) when (IsConnectionFailure(error))
        {
            OnDisconnected(connection, DisType.Disconnect, "连接断开");
            Log.Error($"OnWrite--->>>{error.Message}");
        }
    }

    private const int BattleMessageId = 5;

    // A battle message also goes to the manager whole, as the server framed it.
    private void OnReceived(Connection connection, int id, byte[] body)
    {
        Post(connection, id, new ByteBuffer(body));
        if (id == BattleMessageId)
            manager?.SendBattleMessage(Frame(id, body));
    }

    private static ByteBuffer Frame(int id, byte[] body)
    {
        var frame = new ByteBuffer();
        frame.WriteInt(ByteBuffer.HeaderLength + body.Length);
        frame.WriteInt(id);
        frame.WriteBytes(body);
        return frame;
    }

    private void Post(Connection connection, int code, ByteBuffer buffer)
    {
        lock (_gate)
        {
            if (connection == client)
                NetworkManager.AddEvent(code, buffer);
        }
    }

    /// <summary>
    /// Closing sets client to null, so when one loop has reported the loss, the other's report no
    /// longer matches and posts nothing. A null connection matches a null client, so WriteMessage
    /// still gets its event posted when nothing is connected.
    /// </summary>
    private void OnDisconnected(Connection? connection, DisType kind, string reason)
    {
        var code = kind == DisType.Exception ? Protocal.Exception : Protocal.Disconnect;
        var body = new ByteBuffer();
        body.WriteShort((ushort)code);
        // WriteMessage already holds the gate when it calls this, and Close enters it again; a
        // Lock lets its owning thread do so.
        lock (_gate)
        {
            if (connection != client)
                return;

            Close();
            Log.Error($"Connection was closed by the server:>{reason} Distype:>{kind}");
            NetworkManager.AddEvent(code, new ByteBuffer(body.ToBytes()));
        }
    }
}
