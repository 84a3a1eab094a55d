namespace Thornmere.Engine.Tests;

public class PackedAnimatorTests
{
    private const string Dot = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 4"><circle r="4"/></svg>""";

    private const string Spark = """
        SpriteRenderer: {sprite: dot}
        Animator:
          clips:
            - name: pop
              tracks:
                - scale: [[0, [0, 0, 0], InQuad], [1, [8, 8, 8]]]
                  color: [[0, ff0000], [1, 0000ff]]
                  sprite: [[0, dot], [0.4, star]]
        """;

    [Fact]
    public void A_clip_written_in_a_template_plays()
    {
        using var world = new TestWorld(
            TestPackage.Of(("art/ui/dot.svg", Dot), ("art/ui/star.svg", Dot), ("spark.yaml", Spark)));
        world.Machine.Clock.FrameSeconds = 0.25f;
        var spark = world.Load<SceneObject>("spark").Copy().Get<SpriteRenderer>()!;

        world.Step(2);

        Assert.Equal(new Vector3(2), spark.Node.LocalScale);
        Assert.Equal(new Color(0.5f, 0, 0.5f), spark.Color);
        Assert.EndsWith("star", spark.Sprite!.Name);
    }
}
