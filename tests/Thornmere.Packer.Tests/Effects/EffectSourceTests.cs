namespace Thornmere.Packer.Tests;

public sealed class EffectSourceTests
{
    [Fact]
    public void Intervals_curves_and_meshes_arrive_as_written()
    {
        using var world = new TestWorld(TestPackage.Of(
            ("wedge.mesh.yaml", "{points: [[0 0], [2 0], [0 3]], triangles: [0, 1, 2]}"),
            ("a.yaml", """
                ParticleEmitter: {lifetime: 2, speed: 1 3, sizeOverLife: [[0, 2], [1, 4]]}
                MeshHolder: {mesh: wedge}
                """)));

        var copy = world.Load<SceneObject>("a").Copy();
        var emitter = copy.Get<ParticleEmitter>()!;
        Assert.Equal((new Interval(2, 2), new Interval(1, 3)), (emitter.Lifetime, emitter.Speed));
        Assert.Equal(3, emitter.SizeOverLife.At(0.5f));
        var corner = copy.Get<MeshHolder>()!.Mesh!.Points[2];
        Assert.Equal((new Vector3(0, 3, 0), Color.White), (corner.Position, corner.Color));
    }
}
