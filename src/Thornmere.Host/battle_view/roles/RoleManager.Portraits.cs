namespace Thornmere.Host.BattleView;

// Heroes shown inside a window, through a camera of that window.
public sealed partial class RoleManager
{
    private const string PortraitRoot = "roleRoot";
    private const float PortraitScale = 65;
    private const int SmallestPicture = 256;
    private const int FinestQuality = 4;

    private static readonly Vector3 BesideThePicture = new(-10000, 0, 0);

    /// <summary>Shows a model in an interface that holds a camera and a raw image; gives its holder.</summary>
    /// <param name="go">Not used.</param>
    /// <param name="Pos">Not used.</param>
    /// <param name="quality">Each step doubles the picture's side, from 256 pixels.</param>
    /// <param name="forward">False turns the hero round.</param>
    public SceneObject CreateHeroEntity(
        int modelid, SceneObject? go, Vector3 Pos, SceneObject? target, int quality, bool forward, bool activeExclusive)
    {
        var name = ModelName(modelid);
        var holder = new SceneObject(name ?? "");
        if (name is null || !target.Exists())
            return holder;

        var camera = target.FindBelow<Camera>();
        if (camera is { Enabled: true })
            Project(camera, target.FindBelow<RawImage>(), quality);

        holder.Node.SetParent(camera?.Node.Find(PortraitRoot));
        holder.Node.LocalAngles = new Vector3(0, forward ? 0 : 180, 0);
        StartRoutine(BringModel(holder, name, activeExclusive));
        return holder;
    }

    /// <summary>Takes down what <see cref="CreateHeroEntity"/> gave.</summary>
    public void DestroyHeroEntity(SceneObject? go)
    {
        if (!go.Exists())
            return;

        if (go.Node.Children is [var model, ..])
        {
            playSkillEffect.IfAlive()?.Remove(0);
            BattlePool.Return(model.Object);
        }

        go.Destroy();
    }

    internal void EnableModelComponents(SceneObject go)
    {
        foreach (var component in go.FindAllBelow<Component>(includeInactive: true))
            component.Enabled = true;

        go.FindBelow<BattleInjured>(includeInactive: true)?.Shake = false;
    }

    private static void Project(Camera camera, RawImage? image, int quality)
    {
        camera.Object.GetOrAdd<CameraOrthographicSize>();
        var side = SmallestPicture << Math.Clamp(quality * ConstDefine.DisplayQuality, 0, FinestQuality);
        camera.Target ??= new RenderTexture(side, side);
        image?.Texture = camera.Target;
    }

    private IEnumerator<Wait> BringModel(SceneObject holder, string name, bool exclusive)
    {
        yield return Wait.EndOfFrame;
        SceneObject? shown = null;
        BattlePool.Request(name, model =>
        {
            if (holder is { IsAlive: true, IsDoomed: false })
                Pose(shown = model, holder, exclusive);
            else
                BattlePool.Return(model);
        });

        // The model spends a frame out of view, so that it is never seen in the pose of its last use.
        do
            yield return Wait.EndOfFrame;
        while (shown is null && holder.IsAlive);

        if (shown?.Node.Parent == holder.Node)
            shown.Node.LocalPosition = Vector3.Zero;
    }

    private void Pose(SceneObject model, SceneObject holder, bool exclusive)
    {
        EnableModelComponents(model);
        model.Mount(holder, PortraitScale);
        model.Node.LocalPosition = BesideThePicture;
        PlayAnim(model, ModelNames.Idle, loop: true, autoIdle: true);
        foreach (var renderer in model.FindAllBelow<Renderer>(includeInactive: true))
            renderer.Tint = Color.White;

        model.FindBelow<Skeleton>(includeInactive: true)?.WearWeapon(exclusive);
    }
}
