namespace Thornmere.Testing;

// The keyboard on the sample game's screens.
public partial class TestGame
{
    /// <summary>Clicks an input field and types into it.</summary>
    public void Write(string path, string words)
    {
        Tap(path);
        Input.Type(words);
        Step();
    }

    public void PressBack()
    {
        Input.Strike(Key.Escape);
        Step(frames: 3);
    }

    /// <summary>What the bubbles of the open chat say, oldest first.</summary>
    public string[] ChatLines() =>
    [
        .. Seen("ui_page_chat/trans_lines")!.Object.FindAllBelow<Text>()
            .Where(text => text.Name == "words").Select(text => text.Value),
    ];
}
