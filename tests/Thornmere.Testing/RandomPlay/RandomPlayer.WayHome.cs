using System.Diagnostics;

namespace Thornmere.Testing;

public sealed partial class RandomPlayer
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>The buttons that lead towards the camp, the most direct first.</summary>
    private static readonly string[] WaysOut =
    [
        "btn_go", "btn_no", "btn_yes", "btn_leave", "btn_pause", "btn_home", "btn_close", "btn_back", "btn_skip",
        "btn_log_in", "confirm", "enter",
    ];

    /// <summary>Brings the server back and taps its way to a camp that works; throws at a dead end.</summary>
    public void GoHome()
    {
        RestoreServer();
        var waited = Stopwatch.StartNew();
        while (!IsAtCamp())
        {
            var controls = ReachableControls();
            if (waited.Elapsed > Patience)
                throw Failure($"A dead end, with only: {string.Join(", ", controls.Select(PathOf))}");

            var ways = WaysOut.SelectMany(name => controls.Where(control => NameOf(control) == name));
            if (ways.FirstOrDefault() is { } way)
                Tap(MiddleOf(way), times: 1);

            _game.Step(frames: 30);
            Check();
        }
    }

    private bool IsAtCamp() =>
        ReachableControls().Exists(control => NameOf(control) == "btn_battle") && Frame.TimeScale == 1
        && !_game.Sees("ui_page_battle") && !_game.Sees("ui_page_lineup");
}
