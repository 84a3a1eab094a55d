namespace Thornmere.Packer.Tests;

public sealed class ModelTests
{
    private static readonly (string Path, string Text)[] Tables =
    [
        ("package.yaml", "layers: {Default: 0}"),
        ("tables/model.yaml", "1: {rootModel: stickman.prefab}"),
        ("tables/hero.yaml", "1: {image: 1, ord_skill: 1, pet_follow: [2]}\n2: {image: 1}"),
        ("tables/skill.yaml", "1: {subskill: [[1, 2]]}"),
        ("tables/subskill.yaml",
            "1: {bullet: 1, cast_action: [Skill1]}\n"
            + "2: {bullet: 3, bullet_image: Skill2, eff_group: [1], odds: [10000]}"),
        ("tables/skilleffect.yaml", "1: {eff_type: 6, eff_param: [[2, 2]]}"),
    ];

    [Theory]
    [InlineData("/shoulder", "/elbow", "stickman.yaml:1: the model lacks the anchor /shoulder")]
    [InlineData("ObjDrag:", "", "the model lacks a drag node")]
    [InlineData("BoxCollider:", "#", "the model lacks a BoxCollider on its drag node")]
    [InlineData("layer: 11", "", "the model lacks layer 11 on its drag node")]
    [InlineData("{figure: stick}", "{}", "the model lacks a Skeleton with a figure")]
    [InlineData("skin_weapon_2", "gold", "the model lacks the skin 'skin_weapon_2'")]
    [InlineData("Move:", "Run:", "the model lacks the motion 'Move'")]
    [InlineData("Getup:", "Rise:", "hero.yaml:1: the model stickman lacks the motion 'Getup'")]
    [InlineData("Weapon10", "hand", "hero.yaml:1: the model stickman lacks the bone 'Weapon10', for subskill 1")]
    [InlineData("Skill1:", "Swing:", "lacks the motion 'Skill1', for subskill 1")]
    [InlineData("Skill2:", "Swoop:", "lacks the motion 'Skill2', for subskill 2")]
    [InlineData("bianshen:", "Roar:", "lacks the motion 'bianshen', for subskill 2")]
    public void The_one_thing_that_a_model_lacks_is_named(string written, string instead, string expected)
    {
        var model = TestStage.ModelSources.Select(source => (source.Path, source.Text.Replace(written, instead)));

        var mistake = Assert.Throws<ContentException>(() => TestPackage.Of([.. model, .. Tables]));

        Assert.Contains(expected, Assert.Single(mistake.Message.Split('\n')));
    }
}
