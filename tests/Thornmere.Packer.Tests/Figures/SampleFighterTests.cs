namespace Thornmere.Packer.Tests;

public class SampleFighterTests
{
    [Theory]
    [InlineData(90, 1)]
    [InlineData(-90, -1)]
    public void The_knight_has_what_an_actor_asks_for_and_holds_his_sword_towards_the_enemy(float turn, int side)
    {
        using var world = new TestWorld(TestPackage.Sample);
        var model = world.Load<SceneObject>("hero_briar_knight").Copy();
        model.Node.Angles = new Vector3(0, turn, 0);
        var skeleton = model.FindBelow<Skeleton>()!;

        Assert.All(["mesh", "head", "shoulder", "center", "foot"], anchor => Assert.NotNull(model.Node.Find(anchor)));
        Assert.All(["Idle", "Move", "Falldown", "Getup", "bianshen"], name => Assert.True(skeleton.HasMotion(name)));
        Assert.Equal(["skin_weapon_1", "skin_weapon_2"], skeleton.Skins);
        var sword = skeleton.BonePosition("Weapon10")!.Value;
        Assert.InRange(sword.X * side, 0.5f, 1.2f);
        Assert.Equal(0, sword.Z, 0.001f);
    }
}
