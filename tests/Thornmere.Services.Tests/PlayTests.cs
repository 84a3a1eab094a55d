/*
 * Plays against a running game server through a socket and checks its answers on refusals,
 * levelling, battles, idle rewards and chat. Each test starts logged in as "ash". Ask sends a
 * request and reads a reply of the same id, while refusals are sent directly and read with
 * ExpectFailure. LogInAfterRestart replaces the shared client with a new connection to the
 * restarted server, so the player it returns shows what outlived the restart.
 */
using Google.Protobuf;

namespace Thornmere.Services.Tests;

public sealed class PlayTests : IDisposable
{
    private const int Coins = 40000001;
    private const int Potions = 40000003;
    private const int FirstLevel = 30000001;

    private readonly TestServices _services = new();
    private PlainClient _client;

    /// <summary>
    /// xUnit makes a new instance for each test case, so every theory row begins with its own
    /// services and connection.
    /// </summary>
    public PlayTests()
    {
        _client = new PlainClient(_services);
        _client.LogIn(_services.TokenOf("ash"));
    }

    public static TheoryData<MessageId, string, FailureCode> Refused => new()
    {
        { MessageId.LevelUp, "{hero: 99}", FailureCode.Malformed },
        { MessageId.Forge, "{hero: 1}", FailureCode.CannotAfford },
        { MessageId.Forge, "{hero: 2}", FailureCode.AtTheLimit },
        { MessageId.SetLineUp, "{}", FailureCode.Malformed },
        { MessageId.SetLineUp, "{lineUp: {teams: [{slots: [1, 2]}]}}", FailureCode.Malformed },
        { MessageId.SetLineUp, "{lineUp: {teams: [{slots: [1, 1, 0, 0, 0]}]}}", FailureCode.Malformed },
        { MessageId.SetLineUp, "{lineUp: {teams: [{slots: [99, 0, 0, 0, 0]}]}}", FailureCode.Malformed },
        { MessageId.StartBattle, "{stage: 7}", FailureCode.Malformed },
        { MessageId.StartBattle, "{stage: 30000002}", FailureCode.Locked },
        { MessageId.EndBattle, "{won: true}", FailureCode.OutOfTurn },
        { MessageId.Say, "{text: \" \"}", FailureCode.Malformed },
    };

    public void Dispose()
    {
        _client.Dispose();
        _services.Dispose();
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_request_against_the_rules_is_refused_and_changes_nothing(MessageId id, string body, FailureCode code)
    {
        // Both snapshots come from a login after a restart, so the comparison covers what the
        // server kept and not only what it had in memory.
        var before = LogInAfterRestart();
        // The message type is found by name, Forge leading to ForgeRequest, so a row's id must
        // follow that pattern.
        var kind = GameReflection.Descriptor
            .FindTypeByName<Google.Protobuf.Reflection.MessageDescriptor>($"{id}Request");
        // Quotes the bare keys, turning {hero: 99} into {"hero": 99}. A word before a colon inside
        // a text value would be quoted as well.
        var json = System.Text.RegularExpressions.Regex.Replace(body, @"(\w+):", "\"$1\":");

        _client.Send(id, kind.Parser.ParseJson(json).ToByteArray());

        _client.ExpectFailure(code);
        Assert.Equal(before, LogInAfterRestart());
    }

    [Fact]
    public void Levels_are_paid_for_until_the_purse_runs_out()
    {
        var request = new LevelUpRequest { Hero = 1 };
        // Four levels can be paid for, 2 to 5. The next request must fail, with coins and potions
        // both at exactly 0.
        for (var level = 2; level <= 5; level++)
            Assert.Equal(level, Ask(MessageId.LevelUp, request, LevelUpReply.Parser).Player.Heroes[0].Level);

        _client.Send(MessageId.LevelUp, request.ToByteArray());
        _client.ExpectFailure(FailureCode.CannotAfford);

        var saved = LogInAfterRestart();
        Assert.Equal((5, 0, 0), (saved.Heroes[0].Level, saved.Items[Coins], saved.Items[Potions]));
    }

    [Theory]
    [InlineData(true, 1, 1100)]
    [InlineData(false, 0, 500)]
    public void A_battle_outlasts_a_restart_and_pays_once(bool won, int cleared, long coins)
    {
        Ask(MessageId.StartBattle, new StartBattleRequest { Stage = FirstLevel }, StartBattleReply.Parser);
        // The battle begins on one connection and ends on another, so the server has to remember
        // it across the restart.
        LogInAfterRestart();

        var player = Ask(MessageId.EndBattle, new EndBattleRequest { Won = won }, EndBattleReply.Parser).Player;
        // This second ending claims a win in both cases and must be refused, even where the first
        // was a loss.
        _client.Send(MessageId.EndBattle, new EndBattleRequest { Won = true }.ToByteArray());

        _client.ExpectFailure(FailureCode.OutOfTurn);
        Assert.Equal((cleared, coins), (player.Cleared, player.Items[Coins]));
    }

    [Fact]
    public void The_idle_chest_fills_only_so_far_and_is_then_empty()
    {
        var player = LogInAfterRestart();
        player.IdleSince -= (long)TimeSpan.FromDays(1).TotalSeconds;
        // Single holds while "ash" is the one player with a file here. The edited file takes
        // effect through the restart that follows.
        File.WriteAllBytes(Directory.GetFiles(_services.Folder["state/players"]).Single(), player.ToByteArray());
        LogInAfterRestart();

        var claimed = Ask(MessageId.ClaimIdle, new ClaimIdleRequest(), ClaimIdleReply.Parser);
        _client.Send(MessageId.ClaimIdle, []);

        _client.ExpectFailure(FailureCode.OutOfTurn);
        // A whole day away must yield 7200 coins on top of 500, so 7700 in all.
        Assert.Equal(500 + 60 * 120, claimed.Player.Items[Coins]);
    }

    [Fact]
    public void A_chat_line_reaches_everyone_and_history_goes_back_in_pages()
    {
        using var other = new PlainClient(_services);
        other.LogIn(_services.TokenOf("birch"));

        other.Send(MessageId.Say, new SayRequest { Text = "你好 [bq01]" }.ToByteArray());

        // The push has to be read before Ask is used, since Ask takes the next message as its
        // reply.
        var line = _client.Expect(MessageId.Said, SaidPush.Parser).Line;
        Assert.Equal("你好 [bq01]", line.Text);
        var latest = Ask(MessageId.ChatHistory, new ChatHistoryRequest(), ChatHistoryReply.Parser).Lines;
        var earlier = Ask(
            MessageId.ChatHistory, new ChatHistoryRequest { Before = latest[0].Number }, ChatHistoryReply.Parser);
        Assert.Equal(line, latest[^1]);
        // The two pages must join without gap or overlap: if the new line is number 5, they give 1
        // to 5 in order, so Before leaves out the line it names.
        Assert.Equal(
            Enumerable.Range(1, (int)line.Number),
            earlier.Lines.Concat(latest).Select(one => (int)one.Number));
    }

    private T Ask<T>(MessageId id, IMessage request, MessageParser<T> reply) where T : IMessage<T>
    {
        _client.Send(id, request.ToByteArray());
        return _client.Expect(id, reply);
    }

    /// <summary>
    /// The new client comes after Start because its constructor reads the address and connects at
    /// once. Replacing the field lets later Ask calls use the new connection.
    /// </summary>
    private Player LogInAfterRestart()
    {
        _client.Dispose();
        _services.Game.Stop();
        _services.Game.Start();
        _client = new PlainClient(_services);
        return _client.LogIn(_services.TokenOf("ash"));
    }
}
