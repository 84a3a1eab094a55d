namespace Thornmere.Engine.Tests;

public sealed class ParticleTests : EffectStage
{
    private readonly ParticleEmitter _emitter;

    public ParticleTests() => _emitter = new SceneObject("effect").Add<ParticleEmitter>();

    [Theory]
    [InlineData(0.4f, false, 0)]
    [InlineData(0.6f, false, 5 + 3)]
    [InlineData(3f, false, 5 + 20)]
    [InlineData(3f, true, 3 * 5 + 51)]
    public void Particles_come_after_the_delay_by_rate_and_burst(float seconds, bool loops, int expected)
    {
        (_emitter.Delay, _emitter.Rate, _emitter.Lifetime, _emitter.Loops) = (0.45f, 20.01f, 10, loops);
        _emitter.Bursts = [new Burst(0, 5)];
        StepSeconds(seconds);
        Assert.Equal(expected, _emitter.Count);
    }

    [Fact]
    public void A_played_out_effect_comes_again_when_it_is_played_or_enabled()
    {
        (_emitter.Bursts, _emitter.Limit) = ([new Burst(0, 9)], 4);
        StepSeconds(1.5f);
        Assert.False(_emitter.IsPlaying);

        _emitter.Play();
        Step();
        Assert.Equal(4, _emitter.Count);

        StepSeconds(1.5f);
        _emitter.Object.Active = false;
        _emitter.Object.Active = true;
        Step();
        Assert.Equal(4, _emitter.Count);
    }

    [Fact]
    public void A_pause_holds_the_particles_and_the_time_scale_hurries_them()
    {
        ShootOneRight();
        _emitter.Pause();
        Step(5);
        AssertDrawnWithin(new(-0.5f, -0.5f, 0), new(0.5f, 0.5f, 0));

        _emitter.Play();
        _emitter.TimeScale = 2;
        Step(5);
        AssertDrawnWithin(new(0.5f, -0.5f, 0), new(1.5f, 0.5f, 0));
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 0)]
    public void Particles_scale_with_their_node_and_follow_it_unless_left_behind(bool leavesBehind, float height)
    {
        _emitter.LeavesBehind = leavesBehind;
        _emitter.Node.LocalScale = new Vector3(-4, 4, 4);
        ShootOneRight();
        _emitter.Node.Position = new Vector3(0, 7, 0);
        StepSeconds(1);
        AssertDrawnWithin(new(-6, height - 2, 0), new(-2, height + 2, 0));
    }

    [Fact]
    public void A_slow_particle_left_behind_keeps_its_pace_far_from_the_origin()
    {
        Eye.Node.Position = _emitter.Node.Position = new Vector3(10000);
        _emitter.LeavesBehind = true;
        ShootOneRight(speed: 0.004f);
        StepSeconds(5);
        AssertDrawnWithin(new(-0.48f, -0.5f, 0), new(0.52f, 0.5f, 0));
    }

    [Fact]
    public void Gravity_pulls_down_however_the_node_is_turned()
    {
        _emitter.Node.Angles = new Vector3(0, 90, 90);
        _emitter.Gravity = new Vector3(0, -10, 0);
        ShootOneRight(speed: 0);
        Step(2);
        AssertDrawnWithin(new(-0.5f, -0.8f, 0), new(0.5f, 0.2f, 0));
    }

    [Theory]
    [InlineData(ParticleFacing.Camera, 0.5f, 0.5f, 0)]
    [InlineData(ParticleFacing.Flight, 1.5f, 0.5f, 0)]
    [InlineData(ParticleFacing.Ground, 0.5f, 0, 0.5f)]
    public void The_facing_decides_how_the_sprite_lies(ParticleFacing facing, float x, float y, float z)
    {
        (_emitter.Facing, _emitter.Stretch) = (facing, 2);
        ShootOneRight();
        AssertDrawnWithin(-new Vector3(x, y, z), new Vector3(x, y, z));
    }

    [Fact]
    public void Size_and_colour_follow_their_curves_over_a_life()
    {
        _emitter.SizeOverLife = new Curve(new(0, 1), new(1, 5));
        _emitter.ColorOverLife = new Gradient(new(0, Color.White), new(1, Color.Black));
        _emitter.Colors = [new Color(1, 0, 0)];
        ShootOneRight(speed: 0);
        StepSeconds(2);
        AssertDrawnWithin(new(-0.9f, -0.9f, 0), new(0.9f, 0.9f, 0));
        Assert.Equal(new PackedColor(204, 0, 0, 255), Drawn.Vertices[0].Color);
    }

    [Fact]
    public void A_hollow_flat_area_bears_particles_on_a_ring_without_touching_the_games_dice()
    {
        Machine.Random = new Random(5);
        (_emitter.Bursts, _emitter.Size) = ([new Burst(0, 200)], 0);
        _emitter.Area = new BirthArea { Extent = new Vector3(2, 0, 2), Hollow = 1 };
        Step();

        Assert.All(DrawnPoints, point => AssertNear(new Vector3(2, 0, 0), new Vector3(point.Length(), point.Y, 0)));
        Assert.Equal(4, DrawnPoints.DistinctBy(point => (point.X > 0, point.Z > 0)).Count());
        Assert.Equal(new Random(5).Next(), Machine.Random.Next());
    }

    private void ShootOneRight(float speed = 1)
    {
        (_emitter.Bursts, _emitter.Speed, _emitter.Lifetime) = ([new Burst(0, 1)], speed, 10);
        _emitter.Area.Direction = Vector3.UnitX;
        Step();
    }
}
