namespace Thornmere.Host.Net;

/// <summary>Keeps the connection to the game server and posts what happens to the network manager.</summary>
public sealed partial class SocketClient(NetworkManager? manager = null)
{
    private static volatile bool _loggedIn;

    /// <summary>Held to replace the connection and to post for it, so that a closed one posts nothing.</summary>
    private readonly Lock _gate = new();

    private Connection? client;

    static SocketClient() => ProcessState.OnReset(() => _loggedIn = false);

    /// <summary>True from a successful connect until the connection is closed.</summary>
    public static bool loggedIn => _loggedIn;

    /// <summary>Begins the client's life, closed.</summary>
    public void OnRegister() => Close();

    public void OnRemove() => Close();

    public void SendConnect() => ConnectServer(AppConstLua.SocketAddress, AppConstLua.SocketPort);

    /// <summary>Begins a new connection in place of the present one.</summary>
    public void ConnectServer(string host, int port)
    {
        Log.Error($"开始连接服务器==================================host：{host} time:{NetworkManager.LogTime()}");
        NetworkManager.Current?.PostLaunch(LaunchStep.SocketConnecting);
        Close();
        try
        {
            var connection = new Connection(
                NetworkManager.InterNetworkType, LaunchOptions.Current.Build.MaxFrameLength);
            lock (_gate)
                client = connection;

            var connecting = connection.Connect(host, port);
            NetworkManager.TryConnectTimes++;
            _ = Task.Run(() => Run(connection, connecting));
        }
        catch (Exception error) when (IsConnectionFailure(error))
        {
            Log.Error("连接异常");
            Log.Error(error.Message);
            OnDisconnected(client, DisType.Exception, "连接异常");
        }
    }

    /// <summary>Writes a frame. Without a connection nothing happens, and the message stays pending.</summary>
    public void SendMessage(ByteBuffer buffer)
    {
        if (loggedIn)
            WriteMessage(buffer.ToBytes(), buffer.sendTime);
    }

    /// <summary>Writes bytes after all earlier ones and posts the key, or reports a lost connection.</summary>
    public void WriteMessage(byte[] bytes, long sendTime)
    {
        lock (_gate)
        {
            if (client is not null && loggedIn)
            {
                client.Write([.. bytes], sendTime);
                return;
            }

            OnDisconnected(client, DisType.Disconnect, "连接断开");
        }

        Log.Error("client.connected----->>false");
    }

    /// <summary>Ends the connection without an event. The flag is taken for the callers that pass one, and changes nothing.</summary>
    public void Close(bool flag = false)
    {
        lock (_gate)
        {
            _loggedIn = false;
            var closing = client;
            client = null;
            closing?.Dispose();
        }
    }

    /// <summary>Logs the read buffer.</summary>
    public void PrintBytes() => Log.Error(Convert.ToHexString(client?.ReadBuffer ?? []));

    /// <summary>Posts the rest of a stream as a message whose 16-bit id stands between two 32-bit values.</summary>
    public static void OnReceivedMessage(MemoryStream stream)
    {
        var buffer = new ByteBuffer(stream.ToArray()[(int)stream.Position..]);
        buffer.ReadInt();
        var id = buffer.ReadShort();
        buffer.ReadInt();
        NetworkManager.AddEvent(id, buffer);
    }
}
