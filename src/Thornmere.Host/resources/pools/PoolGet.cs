namespace Thornmere.Host.Resources;

/// <summary>A slot of the interface that fills itself with a pooled piece.</summary>
public sealed class PoolGet : RectComponent
{
    /// <summary>The piece's resource name, without an extension.</summary>
    public string prefabName = "";

    /// <summary>Whether the piece goes back to the pool when the slot is disabled.</summary>
    public bool isAutoRecovery;

    /// <summary>Whether the slot stays empty when it is enabled.</summary>
    public bool dontAutoGet;

    /// <summary>The piece that is shown.</summary>
    public SceneObject? target;

    /// <summary>Where the piece is placed; a first child of the slot is made for it when left out.</summary>
    public Node? parent;

    private bool isInit;

    private bool WantsPiece => !target.Exists() && !string.IsNullOrEmpty(prefabName);

    /// <summary>Gives the current piece back and shows another; an empty name leaves the slot empty.</summary>
    public void LoadPrefab(string prefabName)
    {
        Init();
        GiveBack();
        this.prefabName = prefabName;
        if (WantsPiece)
            Show(XUIManager.Instance.SyncLoadUIEffect($"{prefabName}.prefab", Object));
    }

    protected override void OnCreate() => Init();

    protected override void OnEnable()
    {
        if (!dontAutoGet && WantsPiece)
            Show(GamePoolManager.Instance.UIPool.GetToCache($"{prefabName}.prefab"));
    }

    protected override void OnDisable()
    {
        if (isAutoRecovery)
            GiveBack();
    }

    private void Init()
    {
        if (isInit)
            return;

        isInit = true;
        if (parent.Exists())
            return;

        parent = SceneObject.WithRect(nameof(PoolGet), Node).Add<CanvasGroup>().Node;
        parent.Object.Layer = Object.Layer;
        parent.MakeFirstSibling();
    }

    private void Show(SceneObject? piece)
    {
        target = piece;
        if (piece is null)
        {
            Log.Error($"{prefabName}   加载失败！");
            return;
        }

        piece.Active = true;
        if (piece.Node is RectNode rect)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
            rect.SizeDelta = RectNode.Size;
        }

        piece.Node.LocalPosition = Vector3.Zero;
        piece.Node.SetParent(parent);
    }

    private void GiveBack()
    {
        if (!target.Exists())
            return;

        UIGoTable.ClearAllIn(target);
        GamePoolManager.Existing?.UIPool.RetrunToCache(target, prefabName);
        target = null;
    }
}
