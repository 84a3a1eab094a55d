namespace Thornmere.Host.Net;

/// <summary>The frame thread's end of the game-server connection and of the account requests.</summary>
public sealed partial class NetworkManager : Manager
{
    private const string ScriptModule = "Network";
    private const ushort HeartbeatId = 10000;

    private static readonly Inbox<SocketEvent> mEvents = new();
    private static readonly Inbox<ByteBuffer> mMessages = new();

    /// <summary>The connects that were begun since the last one that succeeded.</summary>
    public static int TryConnectTimes;

    /// <summary>Set while the connection is meant to be down, which keeps the reconnection page away.</summary>
    public bool ActiveDisconnect;

    /// <summary>Free for the scripts' use.</summary>
    public bool isInited;

    /// <inheritdoc cref="isInited"/>
    public bool isLAN;

    static NetworkManager() => ProcessState.OnReset(() =>
    {
        mEvents.TakeAll();
        mMessages.TakeAll();
        (TryConnectTimes, InterNetworkType) = (0, InterNetworkType.V4);
        RequestTime = RequestTimeAsShipped;
    });

    /// <summary>The facade's manager; none before start-up.</summary>
    public static NetworkManager? Current => AppFacade.Instance.GetManager<NetworkManager>(ManagerName.Network);

    /// <summary>The messages that are not yet written.</summary>
    public MessageQueue messageQueue { get; private set; } = null!;

    /// <summary>Whether the game server is connected.</summary>
    public bool IsLoginIn => SocketClient.loggedIn;

    public NetworkManager() => socket = new SocketClient(this);

    internal SocketClient socket { get; }

    /// <summary>Queues an event for the frame thread. Any thread may call it.</summary>
    public static void AddEvent(int code, ByteBuffer buffer) => mEvents.Add(new SocketEvent(code, buffer));

    /// <summary>Queues a message, to be sent in the first frame in which the connection is up.</summary>
    public static void AddMessage(ByteBuffer buffer) => mMessages.Add(buffer);

    /// <summary>Tells the network script that the scripts have started.</summary>
    public void OnInit() => CallMethod("Start");

    /// <summary>Tells the network script that the scripts are about to end.</summary>
    public void Unload() => CallMethod("Unload");

    /// <summary>Calls a function of the network script.</summary>
    public object?[] CallMethod(string func, params object?[] args) => UtilLua.CallMethod(ScriptModule, func, args);

    /// <summary>Connects to the game server that the login reply named.</summary>
    public void SendConnect()
    {
        Log.Error($"NetWork SendConnect:{LogTime("ffff")}");
        socket.SendConnect();
    }

    /// <summary>Ends the connection to the game server, without an event; a server that has gone silent holds none.</summary>
    public void CloseSocket() => socket.Close();

    /// <summary>Sends a frame. Gives false, and does nothing, while another one with its id is pending.</summary>
    public bool SendMessage(ByteBuffer buffer)
    {
        if (!messageQueue.AddMessage(buffer))
            return false;

        socket.SendMessage(buffer);
        return true;
    }

    /// <summary>Sends every pending message again.</summary>
    public void ReSend() => messageQueue.ReSend();

    /// <summary>Does nothing; scripts may still call it.</summary>
    public void SendBattleMessage(ByteBuffer buffer) { }

    /// <summary>Sends a heartbeat when connected.</summary>
    public void OnHeart()
    {
        if (!IsLoginIn)
            return;

        var heartbeat = new ByteBuffer();
        heartbeat.WriteMessage(HeartbeatId, []);
        SendMessage(heartbeat);
    }

    internal static string LogTime(string fraction = "fff") => TimeBase.Now.ToString($"yyyy-MM-dd hh:mm:ss:{fraction}");

    protected override void OnCreate()
    {
        LocalAddress = GetIP();
        InitInterNetworkType();
        SortKeyLists();
        socket.OnRegister();
        messageQueue = Get<MessageQueue>() ?? Object.Add<MessageQueue>();
        PostLaunch(LaunchStep.NetworkCreated);
        Log.Error($"NetWork Awake:{LogTime()}");
    }

    protected override void OnUpdate()
    {
        foreach (var socketEvent in mEvents.TakeAll())
            Dispatch(socketEvent);

        if (IsLoginIn)
        {
            foreach (var buffer in mMessages.TakeAll())
                SendMessage(buffer);
        }

        DeliverResponses();
    }

    protected override void OnDestroy()
    {
        getTokenCallback = null;
        socket.OnRemove();
        StopRequests();
        Log.Info("~NetworkManager was destroy");
    }

    private void Dispatch(SocketEvent socketEvent)
    {
        facade.SendMessageCommand(SocketCommand.Name, socketEvent);
        if (socketEvent.Code == Protocal.Connect)
            PostLaunch(LaunchStep.SocketConnected);
    }
}

/// <summary>Has no behaviour; scenes may still name it.</summary>
public sealed class NetNoConnect : Component;

/// <summary>A connection state with nothing to do at any of its steps.</summary>
public class NetState
{
    public virtual void Enter() { }

    public virtual void Update() { }

    public virtual void Exit() { }
}
