namespace Thornmere.Host.Widgets;

/// <summary>The layers that are free for things shown in the interface.</summary>
public enum CustomLayer
{
    Layer_13 = 13,
    Layer_14,
    Layer_15,
    Layer_16,
    Layer_17,
    Layer_18,
    Layer_19,
    Layer_20,
    Layer_21,
    Layer_22,
    Layer_23,
    Layer_24,
}

/// <summary>Loads an effect and shows it in a raw image.</summary>
public sealed class UI3DEffect : CameraImage
{
    private const int UnknownLayer = -1;
    private const int HiddenLayer = 31;
    private const float FieldOfView = 90;
    private const float UnitsPerWorldUnit = 72;
    private const float FlatCameraDistance = 100;
    private const float ContainerSpread = 10;

    private static readonly Vector3 FarFromScenes = new(0, 9999, 0);

    private Node? containerObj;
    private Node? effectGO;
    private bool isInit;
    private int layer = UnknownLayer;

    /// <summary>Whether an effect is shown in perspective.</summary>
    public bool IsInit() => isInit;

    /// <summary>Shows an effect in perspective, at a position relative to the camera.</summary>
    public Node? SetEffect(string name_, Vector3 position_, CustomLayer layer_)
    {
        if (Load(name_, layer_) is not { } effect)
            return null;

        (layer, isInit) = ((int)layer_, true);
        var camera = MakeCamera($"UIEffectCamera{name_}", layer);
        (camera.Node.Position, camera.FieldOfView) = (FarFromScenes, FieldOfView);
        effect.SetParent(camera.Node);
        effect.LocalPosition = position_;
        return effect;
    }

    /// <summary>Shows an effect flat, with one of its units to a unit of the interface.</summary>
    public Node? SetUIEffectWithoutZBuffer(string name_, CustomLayer layer_)
    {
        if (Load(name_, layer_) is not { } effect)
            return null;

        containerObj = new SceneObject($"UIEffectCamera_NZ{name_}").Node;
        containerObj.Position = Node.Position * ContainerSpread;
        containerObj.LocalScale = new Vector3(1 / UnitsPerWorldUnit);

        var camera = MakeCamera("Camera", (int)layer_, containerObj);
        camera.Node.Position -= camera.Node.Forward * FlatCameraDistance;
        (camera.Orthographic, camera.OrthographicSize) = (true, renderTexture!.Height / UnitsPerWorldUnit / 2);
        effect.SetParent(containerObj);
        return effect;
    }

    /// <summary>Shows another's picture. Clearing either of the two destroys it.</summary>
    public void SetEffectByOtherEffect(UI3DEffect other)
    {
        Clear();
        ShowPicture(other.renderTexture);
    }

    public override void Show(bool show)
    {
        if (CameraObj is not { } camera)
            return;

        base.Show(show);
        if (show && layer == UnknownLayer)
            layer = Object.Layer;

        SetLayerRecursive(camera, show ? layer : HiddenLayer);
    }

    public override void Clear()
    {
        effectGO?.Object.Destroy();
        base.Clear();
        containerObj?.Object.Destroy();
        (effectGO, containerObj, isInit) = (null, null, false);
    }

    private Node? Load(string name, CustomLayer onLayer)
    {
        Clear();
        effectGO = AssetBundleCore.LoadCopy(name)?.Node;
        if (effectGO is null)
            Log.Error("EffectPrefab can't be null");
        else
            SetLayerRecursive(effectGO, (int)onLayer);

        return effectGO;
    }
}
