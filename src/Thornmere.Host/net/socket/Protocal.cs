namespace Thornmere.Host.Net;

/// <summary>The socket's event codes. Any other number is the id of a game-server message.</summary>
public static class Protocal
{
    public const int Connect = 101;

    /// <summary>The connection could not be made.</summary>
    public const int Exception = 102;

    public const int Disconnect = 103;

    /// <summary>A message's bytes have left this side.</summary>
    public const int SendSucceed = 100001;

    /// <summary>Every pending message is to go out again.</summary>
    public const int ReSend = 100002;

    public const int Notice = 100003;
}

/// <summary>How a connection ended: it was never made, or it was lost.</summary>
public enum DisType
{
    Exception = 0,
    Disconnect = 1,
}

/// <summary>The address family that connections are made with.</summary>
public enum InterNetworkType
{
    V4 = 0,
    V6 = 1,
}

/// <summary>An event code or message id, with its buffer.</summary>
public readonly record struct SocketEvent(int Code, ByteBuffer Buffer);
