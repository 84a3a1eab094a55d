using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Thornmere.Testing;

/// <summary>
/// Plays the sample game without sense, while its game server comes and goes. A seed fixes the player's choices, but
/// not the frames in which the server's answers arrive, so a failure names the moves that led to it.
/// </summary>
public sealed partial class RandomPlayer
{
    private const int MovesRemembered = 30;

    private static readonly TimeSpan LongestBattle = TimeSpan.FromMinutes(10);

    private readonly TestGame _game;
    private readonly Random _random;
    private readonly Queue<string> _moves = [];
    private string? _complaint;

    public RandomPlayer(TestGame game, int seed)
    {
        (_game, _random) = (game, new Random(seed));
        Log.Enabled = true;
        Log.Written += (_, line) => _complaint ??= Complaint().IsMatch(line) ? line : null;
    }

    /// <summary>The last moves, oldest first.</summary>
    public string Moves => string.Join('\n', _moves);

    private TimeSpan Now => _game.Machine.Clock.Uptime;

    /// <summary>Plays for a length of game time, and throws at the first fault.</summary>
    public void Play(TimeSpan time)
    {
        for (var end = Now + time; Now < end;)
        {
            DisturbServer();
            Move();
            Linger();
            Check();
        }
    }

    /// <summary>How the host logs a missing script function, resource, node or table row.</summary>
    [GeneratedRegex(
        "does not exist|cannot be (loaded|read|decoded)|no open bundle|Canot Load|Load Asset Error|加载失败|no find ui"
        + @"|has no (row|record)|\.conf: |^no .*(id|type):")]
    private static partial Regex Complaint();

    // Haste finds the races; patience lets a battle reach its end.
    private void Linger()
    {
        if (IsBattleRunning() && OneIn(12))
            WatchBattle();

        _game.Step(_random.Next(OneIn(2) ? 3 : 30));
    }

    private bool IsBattleRunning() =>
        _serverReturns is null && _game.Sees("ui_page_battle") && !_game.Sees("ui_page_battle/obj_paused");

    private void WatchBattle()
    {
        Note("watch the battle to its end");
        var (limit, waited) = (Now + LongestBattle, Stopwatch.StartNew());
        while (IsBattleRunning())
        {
            if (Now > limit && waited.Elapsed > Patience)
                throw Failure("The battle does not end.");

            _game.Step(frames: 10);
        }
    }

    private void Check()
    {
        if (_game.TakeFaults() is [var fault, ..])
            throw Failure(fault);
        if (Interlocked.Exchange(ref _complaint, null) is { } complaint)
            throw Failure(complaint);
    }

    private InvalidOperationException Failure(string what) => new($"{what}\nAfter these moves:\n{Moves}");

    private void Note(string move)
    {
        _moves.Enqueue($"{Now.TotalSeconds:0.00} s: {move}");
        if (_moves.Count > MovesRemembered)
            _moves.Dequeue();
    }

    private bool OneIn(int times) => _random.Next(times) == 0;

    private T OneOf<T>(IReadOnlyList<T> choices) => choices[_random.Next(choices.Count)];
}
