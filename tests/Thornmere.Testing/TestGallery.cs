namespace Thornmere.Testing;

/// <summary>The gallery scene of the sample package, at its first page.</summary>
public sealed class TestGallery : TestWorld
{
    public TestGallery() : base(TestPackage.Sample)
    {
        Scenes.Load("gallery");
        StepUntil(() => Scenes.Find("@_trans_tabs") is not null);
        Step(2);
    }

    /// <summary>What the top bar reported last.</summary>
    public string News => Scenes.Find("@_text_news")!.Get<Text>()!.Value;

    public List<Toggle> Tabs => Scenes.Find("@_trans_tabs")!.FindAllBelow<Toggle>();

    public void Open(string tab) => Click(Tabs.Single(toggle => toggle.Name == tab));

    public void Click(string name) => Click(Scenes.Find(name)!.Node);

    /// <summary>Clicks the middle of something, and lets what follows settle.</summary>
    public void Click(Component target)
    {
        Click(target.Node.LocalToScreen(((RectNode)target.Node).Rect.Center));
        StepSeconds(0.5f);
    }
}
