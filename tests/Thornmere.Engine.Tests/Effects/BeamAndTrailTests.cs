namespace Thornmere.Engine.Tests;

public sealed class BeamAndTrailTests : EffectStage
{
    [Fact]
    public void A_beam_repeats_its_sprite_between_its_ends_without_leaving_the_sprites_part_of_the_atlas()
    {
        var beam = new SceneObject().Add<Beam>();
        (beam.Sprite, beam.Width, beam.Repeats) = (new Sprite(new Texture(8, 8), new Rect(4, 0, 4, 4)), 2, 2.5f);
        beam.Connect(new Vector3(1, 3, 0), new Vector3(6, 3, 0));
        Step();

        AssertDrawnWithin(new(1, 2, 0), new(6, 4, 0));
        Assert.Equal(
            [(1f, 0.5f), (3, 1), (3, 0.5f), (5, 1), (5, 0.5f), (6, 0.75f)],
            Drawn.Vertices.ToArray().Where(v => v.Position.Y < 3).Select(v => (v.Position.X, v.Uv.X)));
    }

    [Fact]
    public void A_trail_reaches_back_for_its_lifetime_then_catches_up_with_a_resting_node()
    {
        var trail = new SceneObject().Add<Trail>();
        (trail.Lifetime, trail.Width) = (0.25f, 2);
        for (var x = 0; x <= 10; x++)
        {
            trail.Node.Position = new Vector3(x, 0, 0);
            Step();
        }
        AssertDrawnWithin(new(7.5f, -1, 0), new(10, 1, 0));

        Step(3);
        Assert.Empty(DrawnPoints);
    }

    [Fact]
    public void A_cleared_trail_leaves_no_streak_after_a_jump()
    {
        var trail = new SceneObject().Add<Trail>();
        Step();
        trail.Node.Position = new Vector3(50, 0, 0);
        trail.Clear();
        Step();
        Assert.Empty(DrawnPoints);
    }
}
