namespace Thornmere.Engine.Tests;

public class AnimatorTests : TweenWorld
{
    private static readonly KeyedClip Drift = new()
    {
        Name = "drift",
        Loops = true,
        Tracks = [new() { Path = "spark", Position = [new(0, Vector3.Zero), new(0.45f, new Vector3(45, 0, 0))] }],
    };

    private static readonly KeyedClip Fade = new()
    {
        Name = "fade",
        Tracks =
        [
            new() { Path = "spark", Alpha = [new(0, 1), new(0.2f, 0)], Active = [new(0, true), new(0.25f, false)] },
        ],
    };

    [Fact]
    public void A_copy_loops_its_first_clip_at_its_speed()
    {
        var animator = CopyWith(Drift, Fade);
        var spark = animator.Node.Child(0);
        Assert.Equal([10, 20, 30, 40, 5], Trace(5, SparkX));
        animator.Speed = 0;
        Assert.Equal([5, 5], Trace(2, SparkX));
        animator.Speed = 2;
        Assert.Equal([25], Trace(1, SparkX));

        float SparkX() => MathF.Round(spark.LocalPosition.X, 2);
    }

    [Fact]
    public void A_single_clip_holds_its_last_pose_and_plays_again_when_the_object_is_reused()
    {
        var animator = CopyWith(Fade);
        var spark = animator.Object.FindBelow<SpriteRenderer>()!;
        Step();
        Assert.Equal(0.5f, spark.Color.A);
        Step(5);
        Assert.Equal((0, false, null), (spark.Color.A, spark.Object.Active, animator.Playing));

        animator.Object.Active = false;
        animator.Object.Active = true;
        Assert.Equal((1, true, "fade"), (spark.Color.A, spark.IsRunning, animator.Playing));
    }

    [Fact]
    public void A_wrong_clip_name_or_track_path_is_named()
    {
        var animator = CopyWith(Drift, new KeyedClip { Name = "odd", Tracks = [new() { Path = "sparc" }] });
        Assert.Contains("drift, odd", Assert.Throws<ArgumentException>(() => animator.Play("od")).Message);
        animator.Play("odd");
        Step(2);
        Assert.Contains("'sparc'", Assert.Single(TakeFaults()));
    }

    private static Animator CopyWith(params KeyedClip[] clips)
    {
        var template = SceneObject.Template("effect");
        new SceneObject("spark", template.Node).Add<SpriteRenderer>();
        template.Add<Animator>().Clips = clips;
        return template.Copy().Get<Animator>()!;
    }
}
