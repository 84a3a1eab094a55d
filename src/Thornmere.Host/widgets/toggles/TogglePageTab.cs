namespace Thornmere.Host.Widgets;

/// <summary>A tab that changes its parent, and moves its parts, with the toggle on its object.</summary>
public sealed class TogglePageTab : ToggleFollower
{
    /// <summary>Go to their on or off position with the tab.</summary>
    public List<MoveInfo> moves = [];

    /// <summary>Go to their on position when the tab is chosen, and stay until another tab moves them.</summary>
    public List<MoveInfo> others = [];

    public Node? onParent;
    public Node? offParent;
    public TogglePageTabGroup? group;

    /// <summary>For authoring: appends the last of <see cref="moves"/> to <see cref="others"/>.</summary>
    public void SS() => others.AddRange(moves.TakeLast(1));

    protected override void OnStart() => Follow(Get<Toggle>());

    protected override void Show(bool isOn)
    {
        Node.SetParent((isOn ? onParent : offParent) ?? Node.Parent, keepPlace: true);
        foreach (var move in moves)
            move.rect?.AnchoredPosition = isOn ? move.onVec : move.offVec;

        if (isOn)
            MoveOthers();

        group?.Reorder();
    }

    private void MoveOthers()
    {
        foreach (var other in others)
        {
            other.rect?.AnchoredPosition = other.onVec;
            if (other.setScale)
                other.rect?.LocalScale = new Vector3(other.scale);
        }
    }
}

/// <summary>Where a rectangle goes when a <see cref="TogglePageTab"/> is on or off.</summary>
[Stored]
public sealed class MoveInfo
{
    public RectNode? rect;
    public Vector2 onVec;
    public Vector2 offVec;
    public bool setScale;
    public float scale;
}
