/*
 * Turns each request read from a connection into a reply, a failure push or a closed connection.
 * Session's reading loop calls Handle, which sends a session without a player to Admit and one
 * with a player to Play. Admit enters the session in _online, where TellEveryone finds it for chat
 * pushes, and Leave takes it out when reading ends. Handle and Leave take the same lock, so
 * logins, saves and departures never interleave.
 */
using Google.Protobuf;

namespace Thornmere.Services;

/// <summary>Who is playing, and what becomes of their requests. One request is handled at a time.</summary>
internal sealed class Realm
{
    private readonly LoginTokens _tokens;
    private readonly PlayerStore _players;
    private readonly Lock _turn = new();
    private readonly Dictionary<long, Session> _online = [];
    private readonly Handlers _handlers;

    public Realm(LoginTokens tokens, PlayerStore players)
    {
        (_tokens, _players) = (tokens, players);
        _handlers = new Handlers(new ChatRoom(line => TellEveryone(MessageId.Said, new SaidPush { Line = line })));
    }

    /// <summary>Answers a request with its reply or a failure, which before the login ends the connection.</summary>
    public void Handle(Session session, MessageId id, byte[] body)
    {
        lock (_turn)
        {
            // A frame may already have been read when a newer login closed this session. It is
            // dropped, because the account now belongs to that login.
            if (session.IsClosed)
                return;

            try
            {
                var reply = session.Player is { } player ? Play(session, player, id, body) : Admit(session, id, body);
                session.Send(id, reply);
            }
            catch (Exception error)
            {
                // Queued before Close, because Send ignores a closed session and the client would
                // never learn the reason.
                session.Send(MessageId.Failure, new FailurePush { Request = id, Code = CodeOf(error) });
                if (session.Player is null)
                    session.Close();
            }
        }
    }

    public void Leave(Session session)
    {
        lock (_turn)
        {
            session.Close();
            // A replaced session also ends here, after its successor has taken the entry. Without
            // the comparison it would remove the successor.
            if (session.Player is { } player && _online.GetValueOrDefault(player.Id) == session)
                _online.Remove(player.Id);
        }
    }

    private static FailureCode CodeOf(Exception error)
    {
        switch (error)
        {
            case Refusal refusal:
                return refusal.Code;
            case InvalidProtocolBufferException:
                return FailureCode.Malformed;
            default:
                Console.Error.WriteLine($"The game server failed to answer a request: {error}");
                return FailureCode.ServerFault;
        }
    }

    private LoginReply Admit(Session session, MessageId id, byte[] body)
    {
        if (id != MessageId.Login)
            throw new Refusal(FailureCode.OutOfTurn);

        var account = _tokens.AccountOf(LoginRequest.Parser.ParseFrom(body).Token)
            ?? throw new Refusal(FailureCode.BadToken);
        // If loading throws, Player stays null, so Handle reports the failure and closes the
        // connection.
        session.Player = _players.LoadOrCreate(account);
        if (_online.GetValueOrDefault(account) is { } earlier)
        {
            earlier.Send(MessageId.Replaced, new ReplacedPush());
            earlier.Close();
        }

        _online[account] = session;
        return new LoginReply { Player = session.Player, Rules = RuleBook.Rules, Time = RuleBook.Now };
    }

    private void TellEveryone(MessageId id, IMessage push)
    {
        foreach (var session in _online.Values)
            session.Send(id, push);
    }

    // The handler works on a copy, so that a request which fails half way has changed nothing.
    private IMessage Play(Session session, Player player, MessageId id, byte[] body)
    {
        if (id == MessageId.Login)
            throw new Refusal(FailureCode.OutOfTurn);

        var changed = player.Clone();
        var reply = _handlers.Answer(id, changed, body);
        if (!changed.Equals(player))
            _players.Save(changed);

        // Comes after the save, so when writing fails the session keeps the player that matches
        // the file. An unchanged copy costs no write.
        session.Player = changed;
        return reply;
    }
}
