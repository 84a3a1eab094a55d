namespace Thornmere.Packer.Tests;

public sealed class NodeTableRuleTests
{
    [Theory]
    [InlineData("@_", "[class]UIGoTable 无法获取类型Key [name]@_")]
    [InlineData("@__ok", "[class]UINodeSingleton [fun]GetUINodeType [des]ui node get type is empty")]
    [InlineData("@_ok", "无法从节点正确获取指定组件:shop/panel/@_ok ('ok' is not one of btn, ")]
    [InlineData("$_btn_ok", "无法从节点正确获取指定组件:shop/panel/$_btn_ok (it has no Button)")]
    public void A_misnamed_node_stops_the_pack_with_its_file_and_line(string name, string message)
    {
        var mistake = Assert.ThrowsAny<ContentException>(
            () => TestPackage.Of(("shop.yaml", $"rect: fill\n/panel:\n  /{name}: {{}}")));

        Assert.Contains($"shop.yaml:3: {message}", mistake.Message);
    }
}
