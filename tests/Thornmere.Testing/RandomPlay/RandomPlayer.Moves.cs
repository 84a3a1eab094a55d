/*
 * Makes one random move per call of Move: a tap, drag, wheel turn, key, phrase or switch of
 * application. Targets are mostly controls that a click would really reach, with some blind points
 * among them. Each move is noted before it is carried out, so that the log of a failure includes
 * the move that set it off.
 */
namespace Thornmere.Testing;

public sealed partial class RandomPlayer
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Key[] CommonKeys = [Key.Escape, Key.Enter, Key.Tab, Key.Space, Key.Backspace, Key.Left];

    /// <summary>The buttons that lead to a fight. Unless they are favoured, the player seldom gets that far.</summary>
    private static readonly string[] WaysIn = ["btn_battle", "btn_modes", "enter", "btn_fight", "btn_again"];

    private static readonly string[] Phrases =
    [
        "well met", "荆棘沼泽", " ", "<color=red>", "</b><size=900>", "[#1]", "#99", "{0} %s %", "\"\\", "😀",
        new('w', 300),
    ];

    private void Move()
    {
        // The bounds add up: 60 in 100 moves tap a control, 10 tap blindly, 12 drag, 4 turn the
        // wheel, 9 strike a key, 1 switches away and the last 4 type.
        switch (_random.Next(100))
        {
            case < 60: Tap(AnyControl(), times: OneIn(10) ? 2 : 1); break;
            case < 70: Tap(Anywhere(), times: 1); break;
            case < 82: Drag(OneIn(2) ? AnyControl() : Anywhere(), Anywhere()); break;
            case < 86: TurnWheel(AnyControl()); break;
            case < 95: Strike(OneOf(OneIn(3) ? Keys : CommonKeys)); break;
            case < 96: SwitchAway(); break;
            default: Type(OneOf(Phrases)); break;
        }
    }

    private void Tap(Vector2 point, int times)
    {
        for (var tap = 0; tap < times; tap++)
        {
            // Described afresh for each tap, since the first may have changed what lies under the
            // point.
            Note($"tap {Describe(point)}");
            _game.Click(point);
        }
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Note($"drag {Describe(from)} to {to}");
        // Both ends are already chosen, so the Escape may close what the drag was meant to start
        // on.
        if (OneIn(10))
            Strike(Key.Escape);

        _game.Drag(from, to, frames: _random.Next(1, 20));
    }

    private void TurnWheel(Vector2 point)
    {
        Note($"turn the wheel over {Describe(point)}");
        _game.Input.MoveTo(point);
        _game.Input.TurnWheel(_random.Next(-8, 9));
    }

    private void Strike(Key key)
    {
        var modifiers = OneIn(4) ? OneOf([Modifiers.Shift, Modifiers.Control]) : Modifiers.None;
        Note($"strike {key} with {modifiers}");
        _game.Input.Strike(key, modifiers);
    }

    private void Type(string phrase)
    {
        Note($"type {phrase[..Math.Min(phrase.Length, 20)]}");
        _game.Input.Type(phrase);
    }

    private void SwitchAway()
    {
        Note("switch to another application and back");
        // No frame is stepped between the two calls, so the game meets the pause and the return
        // back to back.
        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);
    }

    private Vector2 Anywhere() => new(_random.Next(Screen.Width), _random.Next(Screen.Height));

    private Vector2 AnyControl()
    {
        var controls = ReachableControls();
        // One draw in ten favours the ways out and two favour the ways in; the other seven favour
        // nothing, which leaves the choice below empty.
        var favoured = _random.Next(10) switch
        {
            0 => WaysOut,
            1 or 2 => WaysIn,
            _ => [],
        };
        var choice = controls.FindAll(control => favoured.Contains(NameOf(control)));
        // Also reached when no favoured control is on screen. Each way out is then kept with a
        // chance of one in three, so that the player doesn't keep leaving.
        if (choice.Count == 0)
            choice = controls.FindAll(control => !WaysOut.Contains(NameOf(control)) || OneIn(3));

        return choice.Count > 0 ? MiddleOf(OneOf(choice)) : Anywhere();
    }

    /// <summary>What takes clicks and is not covered by anything else.</summary>
    private static List<Node> ReachableControls() =>
    [
        .. Scenes.FindAll<IClickable>().OfType<Component>().Select(control => control.Node).OfType<RectNode>()
            .Distinct().Where(node => EventSystem.ObjectAt(MiddleOf(node))?.Node.IsWithin(node) == true),
    ];

    /// <summary>
    /// Needs a RectNode, which ReachableControls has already filtered for.
    /// </summary>
    private static Vector2 MiddleOf(Node node) => node.LocalToScreen(((RectNode)node).Rect.Center);

    private static string NameOf(Node node) => node.Name.TrimStart('@', '$', '_');

    private static string Describe(Vector2 point) => $"{point} {PathOf(EventSystem.ObjectAt(point)?.Node)}";

    /// <summary>
    /// Climbs to the topmost node and leaves that one's name out; null gives an empty path.
    /// </summary>
    private static string PathOf(Node? node) => node?.Parent is null ? "" : $"{PathOf(node.Parent)}/{NameOf(node)}";
}
