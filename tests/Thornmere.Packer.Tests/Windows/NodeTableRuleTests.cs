/*
 * Packs a window with one misnamed node per case and checks that the error gives the file, the
 * line, the reason and, in most cases, the line that the host would log.
 */
namespace Thornmere.Packer.Tests;

public sealed class NodeTableRuleTests
{
    [Theory]
    [InlineData("@_", "'@_' is a mark alone; give the node a type and a name after it, such as '@_btn_ok'. "
        + "The host would log: [class]UIGoTable 无法获取类型Key [name]@_")]
    [InlineData("@__ok", "'@__ok' names no type after its mark; begin with one of btn, canvs, ")]
    [InlineData("@_bnt_ok", "'@_bnt_ok' asks for a 'bnt', which is not one of btn, canvs, evetrigger, image, input, "
        + "myscroll, obj, rawimage, redpoint, slider, text, toggle, togobj, trans (did you mean 'btn'?). "
        + "The host would log: 无法从节点正确获取指定组件:shop/panel/@_bnt_ok")]
    [InlineData("$_btn_ok", "'$_btn_ok' is named as a Button, but it has no Button. "
        + "The host would log: 无法从节点正确获取指定组件:shop/panel/$_btn_ok")]
    public void A_misnamed_node_stops_the_pack_with_its_file_and_line(string name, string message)
    {
        // The node stands on the third line of the YAML, hence the fixed 3 below. ThrowsAny also
        // accepts types derived from ContentException, which Throws would refuse.
        var mistake = Assert.ThrowsAny<ContentException>(
            () => TestPackage.Of(("shop.yaml", $"rect: fill\n/panel:\n  /{name}: {{}}")));

        Assert.Contains($"shop.yaml:3: {message}", mistake.Message);
    }
}
