/*
 * Finds a request's handler by its id, parses the body with that request's parser and passes the
 * typed message on. On hides the message type, so that handlers of different requests fit in one
 * table. The chat methods need a room, so the table belongs to an instance, and players served by
 * one instance share that room.
 */
using Google.Protobuf;

namespace Thornmere.Services;

/// <summary>Who answers each request. A handler may change the player, who is saved before the reply is sent.</summary>
internal sealed class Handlers(ChatRoom chat)
{
    private readonly Dictionary<MessageId, Func<Player, byte[], IMessage>> _table = new()
    {
        [MessageId.LevelUp] = On(LevelUpRequest.Parser, Roster.LevelUp),
        [MessageId.Forge] = On(ForgeRequest.Parser, Roster.Forge),
        [MessageId.SetLineUp] = On(SetLineUpRequest.Parser, Roster.SetLineUp),
        [MessageId.StartBattle] = On(StartBattleRequest.Parser, Campaign.StartBattle),
        [MessageId.EndBattle] = On(EndBattleRequest.Parser, Campaign.EndBattle),
        [MessageId.ClaimIdle] = On(ClaimIdleRequest.Parser, Campaign.ClaimIdle),
        [MessageId.Say] = On(SayRequest.Parser, chat.Say),
        [MessageId.ChatHistory] = On(ChatHistoryRequest.Parser, chat.History),
        [MessageId.Heartbeat] = On(HeartbeatRequest.Parser, (_, _) => new HeartbeatReply { Time = RuleBook.Now }),
    };

    public IMessage Answer(MessageId id, Player player, byte[] body) =>
        _table.TryGetValue(id, out var handler) ? handler(player, body) : throw new Refusal(FailureCode.UnknownRequest);

    /// <summary>
    /// A body that is not valid protobuf throws InvalidProtocolBufferException before the handler
    /// runs, whereas an empty one parses to a message of default values.
    /// </summary>
    private static Func<Player, byte[], IMessage> On<TRequest>(
        MessageParser<TRequest> parser, Func<Player, TRequest, IMessage> handler) where TRequest : IMessage<TRequest> =>
        (player, body) => handler(player, parser.ParseFrom(body));
}
