namespace Thornmere.Host.BattleView;

/// <summary>One burst of item icons.</summary>
public sealed class DropControl
{
    private const float FlightSeconds = 1;
    private const float Spread = 100;

    /// <summary>Empty once the burst has landed; otherwise the scripts' to use.</summary>
    public List<Node> ItemList = [];

    /// <summary>The scripts' to use.</summary>
    public bool Onstart;

    private readonly DropManager _manager;
    private float addTime;
    private bool endMove;

    internal DropControl(DropManager manager, Node target, Vector3 world, int[] itemIds)
    {
        _manager = manager;
        rectTrans = manager.GetRectTrans();
        rectTrans.Object.GetOrAdd<DropMono>().Init(this);
        ShowUnder(target.Parent, rectTrans);
        rectTrans.AnchoredPosition = CameraUtil.WorldToScreenPoint(world);
        rectTrans.SiblingIndex = target.SiblingIndex + 1;
        DropItems = [.. itemIds.Select(Throw)];
    }

    /// <summary>The node that the icons hang under.</summary>
    public RectNode rectTrans { get; }

    /// <summary>The icons.</summary>
    public List<DropItem> DropItems { get; }

    /// <summary>Whether the node has been given back.</summary>
    public bool IsDel { get; private set; }

    /// <summary>Whether the icons have been given back.</summary>
    public bool IsReturn { get; private set; }

    /// <summary>Moves the icons on. After a second the burst goes to the scripts, or else is released.</summary>
    public void Update(float frameTime)
    {
        if (endMove)
            return;

        if (addTime >= FlightSeconds)
        {
            Land();
            return;
        }

        addTime += frameTime;
        foreach (var item in DropItems)
            item.Update(frameTime);
    }

    /// <summary>Gives the node back, once.</summary>
    public void Remove()
    {
        if (!IsDel)
            _manager.ReturnRectTrans(rectTrans);
        IsDel = true;
    }

    /// <summary>Gives the icons back, once.</summary>
    public void Return()
    {
        foreach (var item in DropItems)
        {
            if (item.transform.Get<Image>() is { } icon)
                _manager.ReturnImage(icon);
        }
        DropItems.Clear();
        IsReturn = true;
    }

    internal void Release()
    {
        Remove();
        Return();
    }

    private static void ShowUnder(Node? parent, Node node)
    {
        node.Object.Active = true;
        node.SetParent(parent);
        node.Reset();
    }

    private DropItem Throw(int itemId)
    {
        var icon = _manager.GetImage();
        if (ConfigMap.Instance.itemConfigMap.GetConfig(itemId) is { } item)
            GameUtil.SetImage(icon, $"items/{item.icon}");
        ShowUnder(rectTrans, icon.Node);
        return new DropItem(icon.Node, Chance.Between(-Spread, Spread));
    }

    private void Land()
    {
        ItemList.Clear();
        endMove = true;
        if (_manager.DropComplete.IfCallable() is { } takeOver)
            takeOver.Invoke(this);
        else
            Release();
    }
}
