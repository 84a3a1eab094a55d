using Google.Protobuf;

namespace Thornmere.Services;

/// <summary>The rules of the game. A handler may change the player, who is saved before the reply goes out.</summary>
internal static class Handlers
{
    private static readonly Dictionary<MessageId, Func<Player, byte[], IMessage>> Table = new()
    {
        [MessageId.Heartbeat] = On(HeartbeatRequest.Parser, Heartbeat),
    };

    public static IMessage Answer(MessageId id, Player player, byte[] body) =>
        Table.TryGetValue(id, out var handler) ? handler(player, body) : throw new Refusal(FailureCode.UnknownRequest);

    /// <summary>What an account starts with.</summary>
    public static Player NewPlayer(long account) => new()
    {
        Id = account,
        Name = $"Warden {account % 10000:D4}",
        HeadImage = "warden.png",
    };

    private static HeartbeatReply Heartbeat(Player player, HeartbeatRequest request) =>
        new() { Time = DateTimeOffset.UtcNow.ToUnixTimeSeconds() };

    private static Func<Player, byte[], IMessage> On<TRequest>(
        MessageParser<TRequest> parser, Func<Player, TRequest, IMessage> handler) where TRequest : IMessage<TRequest> =>
        (player, body) => handler(player, parser.ParseFrom(body));
}
