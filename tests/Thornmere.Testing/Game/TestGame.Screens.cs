namespace Thornmere.Testing;

// Playing the sample game's screens. A path begins with a page's or a tip's name; each further step is the name of
// anything below, so "ui_page_camp/btn_battle/label" needs neither the nodes in between nor the "@_".
public partial class TestGame
{
    /// <summary>The sample game, past the intro, at its home screen.</summary>
    /// <inheritdoc cref="SampleAtLogin"/>
    public static TestGame SampleAtCamp(TestServices? services = null, string? persistentFolder = null)
    {
        var game = Sample(services, persistentFolder);
        game.PassIntro();
        return game;
    }

    /// <summary>Skips the film, if it plays, and waits for the home screen.</summary>
    public void PassIntro()
    {
        Step(frames: 2);
        if (Sees("ui_page_intro/btn_skip"))
            Tap("ui_page_intro/btn_skip");

        StepUntilSeen("ui_page_camp");
    }

    public bool Sees(string path) => Seen(path) is not null;

    public void StepUntilSeen(string path)
    {
        StepUntil(() => Sees(path));
        Step(frames: 2);
    }

    /// <summary>Waits for something to appear and clicks its middle.</summary>
    public void Tap(string path)
    {
        StepUntilSeen(path);
        var node = (RectNode)Seen(path)!;
        Click(node.LocalToScreen(node.Rect.Center));
    }

    /// <summary>What a text on the screen says; null when it is not there.</summary>
    public string? Reads(string path) => Seen(path)?.Get<Text>()?.Value;

    public static Node? Seen(string path) =>
        path.Split('/').Aggregate(Scenes.Find("uiroot_main")?.Node, ActiveBelow);

    private static Node? ActiveBelow(Node? parent, string name)
    {
        var shown = parent?.Children.ToArray().Where(child => child.Object.Active).ToList() ?? [];
        return shown.Find(child => child.Name.TrimStart('@', '$', '_') == name)
            ?? shown.Select(child => ActiveBelow(child, name)).FirstOrDefault(found => found is not null);
    }
}
