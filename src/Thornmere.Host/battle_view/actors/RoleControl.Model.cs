namespace Thornmere.Host.BattleView;

// The pooled model and its anchors. Where a model or an anchor is missing, the actor's own node stands in.
public abstract partial class RoleControl
{
    private SceneObject? model;
    private Renderer? skRenderer;

    protected Skeleton? sk { get; private set; }

    protected Node? meshroot { get; private set; }

    protected Node? meshTrans => sk?.Node;

    protected Node hitTrans { get; private set; } = null!;

    protected Node headTrans { get; private set; } = null!;

    protected Node centerTrans { get; private set; } = null!;

    /// <summary>The size of the model, which its effects take on.</summary>
    private float lossyScale => meshroot?.WorldScale.X ?? 1;

    private void FindModel()
    {
        model = Node.ChildCount > 0 ? Node.Child(0).Object : null;
        sk = Object.FindBelow<Skeleton>(includeInactive: true);
        skRenderer = sk?.Get<Renderer>();
        meshroot = Anchor(ModelNames.Mesh);
        hitTrans = Anchor(ModelNames.Shoulder) ?? Node;
        headTrans = Anchor(ModelNames.Head) ?? Node;
        centerTrans = Anchor(ModelNames.Center) ?? Node;
    }

    private Node? Anchor(string name) => model?.Node.Find(name);

    /// <summary>Undoes whatever the battle did to the model, since its next user may be an interface.</summary>
    private void ReturnModel()
    {
        if (!model.Exists())
            return;

        TakeDown(Anchor(ModelNames.Center));
        TakeDown(Anchor(ModelNames.Foot));
        SkFlicker(Color.Transparent);
        meshroot?.Object.Active = true;
        meshTrans?.LocalScale = Vector3.One;
        sk?.Enabled = true;
        sk?.Stop();
        foreach (var collider in model.FindAllBelow<BoxCollider>(includeInactive: true))
            collider.Enabled = true;

        BattlePool.Return(model);
    }

    private static void TakeDown(Node? anchor)
    {
        for (var i = (anchor?.ChildCount ?? 0) - 1; i >= 0; i--)
        {
            var piece = anchor!.Child(i).Object;
            if (piece.Get<UIGoTable>() is not null)
                XUIManager.Existing?.ReturnUI(piece);
            else
                piece.Get<Entity>()?.Remove(0);
        }
    }
}
