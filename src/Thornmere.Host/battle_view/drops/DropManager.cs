namespace Thornmere.Host.BattleView;

/// <summary>Makes items burst out of those who fall in the idle battle.</summary>
public sealed class DropManager : Singleton<DropManager>
{
    private const float IconSize = 30;

    private readonly List<DropControl> drops = [];
    private readonly Queue<RectNode> queue1 = [];
    private readonly Queue<Image> queue2 = [];

    /// <summary>Bursts are drawn just above this node of the interface. Without it there are none.</summary>
    public Node? Target { get; set; }

    /// <summary>Is given each burst that has landed, and has to call its Remove and Return.</summary>
    public LuaFunction? DropComplete { get; set; }

    /// <summary>What the node of a burst is copied from.</summary>
    public RectNode TempDropControl { get; set; } = null!;

    /// <summary>What an icon is copied from.</summary>
    public Image TempDropItem { get; set; } = null!;

    public override void Initialise()
    {
        base.Initialise();
        TempDropControl = (RectNode)SceneObject.WithRect("DropItem", Node).Node;
        TempDropItem = SceneObject.WithRect("Image", Node).Add<Image>();
        (TempDropItem.RectNode.SizeDelta, TempDropItem.Hittable) = (new Vector2(IconSize), false);
        TempDropControl.Object.Active = TempDropItem.Object.Active = false;
    }

    /// <summary>Switches drops on.</summary>
    public void Regist(Node? ui, LuaFunction? f) => (Target, DropComplete) = (ui, f);

    /// <summary>Switches drops off and takes the bursts off the screen.</summary>
    public void UnRegist()
    {
        drops.ForEach(burst => burst.Remove());
        drops.Clear();
        (Target, DropComplete) = (null, null);
    }

    /// <summary>Throws out one icon for each item at a point of the world.</summary>
    public void Show(Vector3 world, int[] itemIds)
    {
        if (Target.Exists())
            drops.Add(new DropControl(this, Target, world, itemIds));
    }

    internal RectNode GetRectTrans() => TakeSpare(queue1) ?? (RectNode)TempDropControl.Object.Copy(Node).Node;

    internal Image GetImage() => TakeSpare(queue2) ?? TempDropItem.Object.Copy(Node).Get<Image>()!;

    internal void ReturnRectTrans(RectNode node) => Keep(queue1, node);

    internal void ReturnImage(Image image) => Keep(queue2, image);

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        UnRegist();
    }

    protected override void OnUpdate()
    {
        // The scripts' function may switch drops off in mid-walk.
        for (var i = drops.Count - 1; i >= 0; i = Math.Min(i, drops.Count) - 1)
        {
            if (drops[i].IsDel)
                drops.RemoveAt(i);
            else
                drops[i].Update(Frame.Delta);
        }
    }

    private static T? TakeSpare<T>(Queue<T> spares) where T : Component =>
        spares.TryDequeue(out var spare) ? spare.IfAlive() : null;

    /// <summary>A piece that was destroyed along with the page it was on is let go.</summary>
    private void Keep<T>(Queue<T> spares, T piece) where T : Component
    {
        if (!piece.IsAlive || !IsAlive)
            return;

        piece.Node.SetParent(Node, keepPlace: true);
        spares.Enqueue(piece);
    }
}
