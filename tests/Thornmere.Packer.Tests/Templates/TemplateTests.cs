/*
 * Packs YAML templates, loads the resulting scene objects and compares their nodes and Holder
 * fields with what the YAML says. Holder has a field of each sort, so one component can show how
 * text becomes numbers, colours, assets and references. The tests go from single fields to rect
 * lines, then to a template used inside another, and last to a rule that edits the template tree
 * during packing. TestPackage.Of packs with its own options, while the rule test calls
 * ContentPacker itself because it has to change the rules first.
 */
namespace Thornmere.Packer.Tests;

public class TemplateTests
{
    /// <summary>
    /// The window and other templates point at each other, through peer and target, so references
    /// must also work in a circle.
    /// </summary>
    [Fact]
    public void A_template_sets_every_sort_of_field()
    {
        using var world = new TestWorld(TestPackage.Of(
            ("package.yaml", "layers: {UI: 5}"),
            ("art/ui/gem.svg", Sources.Svg(8, 8, "red")),
            ("glow.material.yaml", "{shader: wave, blend: additive, numbers: {_Speed: 2}, vectors: {_Tint: ff0000}}"),
            ("wave.glsl", "void main() {}"),
            ("other.yaml", "Holder: {label: other, target: window}"),
            ("windows/window.yaml", """
                rect: center 100 100
                layer: UI
                Holder:
                  big: 9007199254740993
                  share: 0.25
                  label: 你好
                  blend: additive
                  color: "#ff000033"
                  padding: 4 8
                  hitMask: [UI, 1]
                  sprite: ui/gem
                  material: glow
                  target: deep
                  peer: other
                  rects: [., a/deep]
                  slots: [{key: one, node: a}, [two, a~2]]
                /a:
                  /deep: {active: false, tag: Marker, Holder: {enabled: false}}
                /a~2: {position: 1 2 3, rotation: 0 90 0, scale: 2, layer: 9}
                """)));

        var window = world.Load<SceneObject>("window").Copy();

        var holder = window.Get<Holder>()!;
        var (deep, second) = (window.Node.Find("a/deep")!, window.Node.Child(1));
        // The YAML leaves count out, so it keeps the 7 of its field initializer. The value of big
        // is 2^53 + 1, which a double can't hold, so a detour through floating point would show.
        Assert.Equal((7, 9007199254740993, 0.25f, "你好"), (holder.count, holder.Big, holder.Share, holder.Label));
        // The last pair of digits in ff000033 is alpha: 0x33 is 51, and 51 / 255 is 0.2.
        Assert.Equal((Blend.Additive, new Color(1, 0, 0, 0.2f)), (holder.Blend, holder.Color));
        // Two padding numbers repeat to make four. The mask sets one bit for each layer: UI is
        // layer 5 in package.yaml, so 1 << 5 plus 1 << 1 gives 34.
        Assert.Equal((new Edges(4, 8, 4, 8), 34, "gem"), (holder.Padding, holder.HitMask, holder.Sprite!.Name));
        Assert.Equal(("void main() {}", 2f), (holder.Material!.Shader!.Source, holder.Material.Numbers["_Speed"]));
        Assert.Equal(new Vector4(1, 0, 0, 1), holder.Material.Vectors["_Tint"]);
        Assert.Same(deep.Object, holder.Target);
        Assert.Equal(("other", "window"), (holder.Peer!.Label, holder.Peer.Target!.Name));
        // The dot in rects stands for the node that carries the component, and a/deep is a path
        // from there.
        Assert.Equal([window.Node, deep], holder.Rects);
        // A slot can be written with its keys or as a bare list, which fills the fields in their
        // order.
        Assert.Equal([("one", deep.Parent), ("two", second)], holder.Slots.Select(slot => (slot.Key, slot.Node)));
        // The YAML gives deep no layer, so its 5 comes from the window above it.
        Assert.Equal((false, "Marker", 5), (deep.Object.Active, deep.Object.Tag, deep.Object.Layer));
        Assert.False(deep.Get<Holder>()!.Enabled);
        // The ~2 only tells two siblings of the same name apart in the YAML; the packed node is
        // called plain a.
        Assert.Equal(("a", 9, new Vector3(1, 2, 3)), (second.Name, second.Object.Layer, second.LocalPosition));
        // A turn of 90 degrees about Y brings forward onto the X axis, with a tolerance for
        // rounding.
        Assert.Equal(1, second.Forward.X, 0.001);
        // IsType wants the exact type, so a RectNode would fail here. The single scale number
        // applies to all three axes.
        Assert.Equal(new Vector3(2), Assert.IsType<Node>(second).LocalScale);
    }

    // In a parent of 400 x 200 whose origin is its bottom left corner.
    [Theory]
    [InlineData("", 0, 0, 400, 200)]
    [InlineData("rect: fill 10", 10, 10, 380, 180)]
    [InlineData("rect: fill 1 2 3 4", 1, 4, 396, 194)]
    [InlineData("rect: center 100 50", 150, 75, 100, 50)]
    [InlineData("rect: top-right -10 -20 100 50", 290, 130, 100, 50)]
    [InlineData("rect: top-right -10 -20 100 50, pivot: 0.5 0", 290, 130, 100, 50)]
    [InlineData("rect: row-top -20 50 10 30", 10, 130, 360, 50)]
    [InlineData("rect: row-top -20 50 10 30, pivot: 0 0", 10, 130, 360, 50)]
    [InlineData("rect: column-right 0 40 10 30", 360, 30, 40, 160)]
    [InlineData("rect: anchors 0.5 0 1 0.5 5 5 5 5", 205, 5, 190, 90)]
    public void A_rect_line_places_the_node(string line, float x, float y, float width, float height)
    {
        // The doubled braces come out as literal ones, so an empty line gives a child of {}, which
        // fills its parent.
        var frame = $"rect: bottom-left 400 200\n/child: {{{line}}}";
        using var world = new TestWorld(TestPackage.Of(("frame.yaml", frame)));

        var child = (RectNode)world.Load<SceneObject>("frame").Copy().Node.Child(0);

        // Adding Rect.Min to the position gives the bottom left corner whatever the pivot is,
        // which is why the pivot cases expect the same numbers. For top-right -10 -20 100 50, x is
        // 400 - 10 - 100 = 290 and y is 200 - 20 - 50 = 130.
        Assert.Equal(new Rect(x, y, width, height), new Rect(child.LocalPosition.XY() + child.Rect.Min, child.Size));
    }

    /// <summary>
    /// Both uses of button start from the same template, and the changes under no must not show up
    /// in yes.
    /// </summary>
    [Fact]
    public void A_used_template_takes_changes_and_keeps_to_its_own_nodes()
    {
        using var world = new TestWorld(TestPackage.Of(
            ("_button.yaml", "Holder: {count: 1, target: label}\n/face:\n  /label: {Holder: {label: OK, peer: /}}"),
            ("dialog.yaml", """
                /yes: {use: button}
                /no:
                  use: button
                  Holder: {share: 0.5}
                  /face/label: {Holder: {Label: Cancel}}
                  /badge:
                """)));

        var dialog = world.Load<SceneObject>("dialog").Node;

        var (yes, no) = (dialog.Find("yes")!.Get<Holder>()!, dialog.Find("no")!.Get<Holder>()!);
        Assert.Equal((1, 0f, "OK"), (yes.count, yes.Share, yes.Target!.Get<Holder>()!.Label));
        // The change adds to the component: share becomes 0.5 while count keeps the template's 1.
        // The new text is found through Target, so label was resolved inside this copy.
        Assert.Equal((1, 0.5f, "Cancel"), (no.count, no.Share, no.Target!.Get<Holder>()!.Label));
        // The path / in the button means the root of the button, which here is the node no and not
        // the dialog.
        Assert.Same(no, no.Target.Get<Holder>()!.Peer);
        // The badge is added beside face, so no has two children and yes keeps one.
        Assert.Equal((1, 2), (yes.Node.ChildCount, no.Node.ChildCount));
        // The file with the leading underscore can be used by other templates but gets no bundle
        // of its own.
        Assert.Throws<FileNotFoundException>(() => world.OpenBundle("_button"));
    }

    [Fact]
    public void A_rule_fills_in_fields_from_the_tree()
    {
        // Declared before the world, so it is disposed after it, and the package stays on disk
        // while the world is open.
        using var folder = new TempFolder();
        folder.Write("content/page.yaml", "/@_ok:\n/plain:\n  /@_cancel:");
        var options = TestPackage.Options(folder["content"], folder["package"]);
        // Clearing the list leaves the rule added next as the only one that runs on the page.
        options.Rules.Clear();
        options.Rules.Add(new ListMarkedNodes());
        ContentPacker.Pack(options);
        using var world = new TestWorld(folder["package"]);

        var slots = world.Load<SceneObject>("page").Get<Holder>()!.Slots;

        Assert.Equal(
            [("ok", "page/@_ok"), ("cancel", "page/plain/@_cancel")], slots.Select(s => (s.Key, s.Node!.Path)));
    }

    private sealed class ListMarkedNodes : ITemplateRule
    {
        public void Apply(TemplateNode root, SourceFile file, AssetBuild build) => root.GetOrAdd<Holder>().Set(
            nameof(Holder.Slots),
            root.Walk().Where(node => node.Name.StartsWith('@')).Select(n => new { Key = n.Name[2..], Node = n }));
    }
}
