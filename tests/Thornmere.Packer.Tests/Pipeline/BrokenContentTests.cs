namespace Thornmere.Packer.Tests;

public class BrokenContentTests
{
    [Theory]
    [InlineData("a.yaml", "/x:\n  Holdr:", "2: there is no component or setting 'Holdr' (did you mean 'Holder'?)")]
    [InlineData("a.yaml", "Holder:\n  sprit: gem", "2: Holder has no field 'sprit' (did you mean 'sprite'?)")]
    [InlineData("a.yaml", "Holder:\n  sprite: gen", "2: sprite: there is no Sprite 'gen' (did you mean 'gem'?)")]
    [InlineData("a.yaml", "Holder: {sprite: dot}", "1: sprite: 'dot' could be 'sa_icons/dot' or 'sa_ui/dot'")]
    [InlineData("a.yaml", "/label:\nHolder: {target: lable}",
        "2: target: there is no node or template 'lable' (did you mean 'label'?)")]
    [InlineData("a.yaml", "/x:\nHolder: {peer: x}", "2: peer: 'x' has no Holder")]
    [InlineData("a.yaml", "Holder: {peer: plain}", "1: peer: 'plain' has no Holder")]
    [InlineData("a.yaml", "/x: {/z: {}}\n/y: {/z: {}}\nHolder: {target: z}",
        "3: target: 'z' could be '/x/z' or '/y/z'")]
    [InlineData("a.yaml", "Holder:\n  color: #ff0000", "2: color: expected a colour; YAML takes a # for a comment")]
    [InlineData("a.yaml", "Holder: {count: 1.5}", "1: count: expected a whole number that fits Int32")]
    [InlineData("a.yaml", "Holder: {blend: aditive}", "1: blend: 'aditive' is not one of Alpha, Additive")]
    [InlineData("a.yaml", "\nrect: top 1 2 3", "2: expected 2 or 4 numbers, not 3")]
    [InlineData("a.yaml", "/icon:\n  Image:", "2: Image needs a rectangle; give 'icon' a rect")]
    [InlineData("a.yaml", "layer: Water", "1: package.yaml names no layer 'Water'")]
    [InlineData("a.yaml", "/x:\n  use: a", "2: 'a' ends up using itself")]
    [InlineData("a.yaml", "use: plain\n/body/hnad:",
        "2: there is no node 'body/hnad' to change (did you mean 'body/hand'?)")]
    [InlineData("a.yaml", "/x:\n/x:", "2: '/x' is given twice")]
    [InlineData("a.yaml", "/x:\n  tag: a: b", "2: this is not valid YAML")]
    [InlineData("z/plain.yaml", "", "1: the template 'plain/plain' is also made from content/plain.yaml")]
    [InlineData("a.proto", "syntax = 'proto3';\nmessage A { Nothing b = 1; }", "2: \"Nothing\" is not defined")]
    [InlineData("scripts/Logic/a.lua", "local x = 1\nif x then\n  print(x)\n",
        "4: 'end' expected (to close 'if' at line 2) near '<eof>'")]
    [InlineData("scripts/a.lua", "-- one\nlocal x = = 1", "2: unexpected symbol near '='")]
    [InlineData("package.yaml", "scenes:\n  - login", "2: there is no scene 'login'")]
    [InlineData("a.material.yaml", "colour: ffffff", "1: a material has no setting 'colour' (did you mean 'color'?)")]
    [InlineData("art/ui/a.svg", "<svg>\n<g></svg>", "2: this is not valid SVG")]
    [InlineData("art/ui/a.svg", "<svg viewBox='0 0 8 8'\n data-border='5 0 5 0'/>", "2: the borders are wider")]
    [InlineData("art/ui/a.svg", "<svg viewBox='0 0 8 8'>\n<g fill='url(#sky)'/></svg>",
        "2: no element has the id 'sky'")]
    public void A_mistake_stops_the_pack_with_its_file_and_line(string file, string text, string message)
    {
        var dot = Sources.Svg(4, 4, "red");

        var error = Assert.Throws<ContentException>(() => TestPackage.Of(
            ("art/ui/gem.svg", dot),
            ("art/ui/dot.svg", dot),
            ("art/icons/dot.svg", dot),
            ("plain.yaml", "/body: {/hand: {}}"),
            (file, text)));

        Assert.StartsWith($"content/{file}:{message}", error.Message);
    }

    [Fact]
    public void Every_broken_file_is_reported_and_a_used_one_only_once()
    {
        var error = Assert.Throws<ContentException>(() => TestPackage.Of(
            ("_piece.yaml", "Nothing:"), ("a.yaml", "use: piece"), ("b.yaml", "use: piece"), ("c.yaml", "rect: 1")));

        Assert.Equal(["content/_piece.yaml", "content/c.yaml"], error.Message.Split('\n').Select(l => l.Split(':')[0]));
    }
}
