/*
 * Builds a page, the node of one canvas, and offers its subclasses helpers that put controls on it
 * and work them with simulated input. Controls report into Heard, which tests compare as one
 * ordered list. The input helpers here queue their input and then step one frame, so a test can
 * assert straight after the call. To put several inputs into one frame, use Input directly and
 * step once.
 */
namespace Thornmere.Engine.Tests;

/// <summary>A world with an overlay canvas, and short ways to put controls on it.</summary>
public abstract class ControlWorld : TestWorld
{
    protected ControlWorld() => Page = SceneObject.WithRect("page").Add<Canvas>().Node;

    protected Node Page { get; }

    protected List<string> Heard { get; } = [];

    /// <summary>An image placed from the bottom left of its parent.</summary>
    protected RectNode Box(float x, float y, float width, float height, Node? parent = null)
    {
        var node = SceneObject.WithRect("box", parent ?? Page).Add<Image>().RectNode;
        // Both anchors must sit at the bottom left before the offsets are set, since offsets are
        // measured from the anchors.
        node.AnchorMin = node.AnchorMax = Vector2.Zero;
        node.SetOffsets(new Vector2(x, y), new Vector2(x + width, y + height));
        return node;
    }

    protected static Text LabelIn(Node parent)
    {
        var label = SceneObject.WithRect("label", parent).Add<Text>();
        label.RectNode.FillParent();
        label.Alignment = Alignment.Left;
        return label;
    }

    protected Button ButtonOn(RectNode box, string name)
    {
        var button = box.Object.Add<Button>();
        button.Clicked.Add(() => Heard.Add(name));
        return button;
    }

    /// <summary>Makes a box a view onto content that hangs from its top left.</summary>
    protected ScrollView ScrollOn(RectNode box, float width, float height)
    {
        var content = Box(0, 0, width, height, box);
        // With anchors and pivot at the top left, an anchored position of zero shows the top, and
        // its Y grows by the distance scrolled down.
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.UnitY;
        content.AnchoredPosition = Vector2.Zero;
        box.Object.Add<ClipMask>();
        var view = box.Object.Add<ScrollView>();
        view.Content = content;
        return view;
    }

    protected void Record(Node node, params EventKind[] kinds)
    {
        // GetOrAdd lets all kinds share one trigger on the node.
        foreach (var kind in kinds)
            node.Object.GetOrAdd<EventTrigger>().Add(kind, _ => Heard.Add($"{kind}"));
    }

    protected void Click(float x, float y) => Click(new Vector2(x, y));

    protected void MoveTo(float x, float y)
    {
        Input.MoveTo(new Vector2(x, y));
        Step();
    }

    protected void PressAt(float x, float y)
    {
        Input.MoveTo(new Vector2(x, y));
        Input.Press();
        Step();
    }

    protected void Release()
    {
        Input.Release();
        Step();
    }

    protected void Strike(Key key, Modifiers modifiers = Modifiers.None)
    {
        Input.Strike(key, modifiers);
        Step();
    }

    protected void Type(string text)
    {
        Input.Type(text);
        Step();
    }
}
