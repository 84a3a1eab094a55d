/*
 * Exchanges framed protobuf messages with the game server over one blocking TCP connection.
 * Sending builds a frame of length, message id and body; Expect reads the next frame in arrival
 * order and fails the test if its id is another. Replies and pushes must therefore be read in the
 * order they come.
 */
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;

namespace Thornmere.Services.Tests;

/// <summary>Speaks to the game server byte by byte, with none of the host's code.</summary>
internal sealed class PlainClient : IDisposable
{
    private readonly TcpClient _client = new() { ReceiveTimeout = 60_000 };
    private readonly BinaryReader _reader;

    public PlainClient(TestServices services)
    {
        _client.Connect(IPEndPoint.Parse(services.Game.Address));
        _reader = new BinaryReader(_client.GetStream());
    }

    /// <summary>
    /// The length counts its own four bytes and the id's four, so a 3-byte body is announced as 11.
    /// </summary>
    public void Send(MessageId id, byte[] body) =>
        SendRaw([.. BigEndian(body.Length + 8), .. BigEndian((int)id), .. body]);

    public void SendRaw(byte[] bytes) => _client.GetStream().Write(bytes);

    public Player LogIn(string token)
    {
        Send(MessageId.Login, new LoginRequest { Token = token }.ToByteArray());
        return Expect(MessageId.Login, LoginReply.Parser).Player;
    }

    public T Expect<T>(MessageId id, MessageParser<T> parser) where T : IMessage<T>
    {
        var length = IPAddress.NetworkToHostOrder(_reader.ReadInt32());
        Assert.Equal(id, (MessageId)IPAddress.NetworkToHostOrder(_reader.ReadInt32()));
        return parser.ParseFrom(_reader.ReadBytes(length - 8));
    }

    public void ExpectFailure(FailureCode code) =>
        Assert.Equal(code, Expect(MessageId.Failure, FailurePush.Parser).Code);

    /// <summary>
    /// ReadBytes gives an empty array only at the end of the stream; a connection left open but
    /// quiet throws at the receive timeout instead.
    /// </summary>
    public void ExpectEnd() => Assert.Empty(_reader.ReadBytes(1));

    public void Dispose() => _client.Dispose();

    private static byte[] BigEndian(int value) => BitConverter.GetBytes(IPAddress.HostToNetworkOrder(value));
}
