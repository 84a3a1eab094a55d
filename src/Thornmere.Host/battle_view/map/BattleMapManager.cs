namespace Thornmere.Host.BattleView;

/// <summary>Owns the map that the line-up and the battle after it are shown on, with its camera and markers.</summary>
public sealed partial class BattleMapManager : Singleton<BattleMapManager>
{
    private const string OverlayName = "scene_2d.prefab";
    private const float LineUpCameraHeight = 9;
    private const float LineUpCameraDepth = -33.4f;

    private Camera? mainCamera;
    private SceneObject? mapObj;
    private SceneObject? scene_2d;
    private Node? cameraTrans;
    private ShakeCamera? shake;
    private Vector3 basePos;
    private int type;

    /// <summary>The overlay's markers; none when the package has no overlay.</summary>
    public SceneConfig? sceneConfig { get; private set; }

    public Camera? MainCamera => mainCamera = mainCamera is { IsRunning: true } ? mainCamera : Camera.Main;

    public Node CacheTransform => Node;

    public SceneObject CacheGameObject => Object;

    private static GameObjectPool Pool => GamePoolManager.Instance.ObjPool;

    public override void Initialise()
    {
        base.Initialise();
        scene_2d = Pool.GetToCache(OverlayName, isSelf: true);
        scene_2d?.Active = true;
        sceneConfig = scene_2d?.FindBelow<SceneConfig>();
        ParkOverlay();
        EventManager.Regist(EventType.DEBUG_SKILL_RANGE, OnDebugSkillRange);
    }

    /// <summary>Shows a map for a battle type. One that cannot be loaded is logged and leaves no map.</summary>
    public void LoadBattleMap(int type, string name)
    {
        Clear();
        this.type = type;
        mapObj = Pool.GetToCache(name, isSelf: true);
        if (mapObj is null)
            return;

        // It carries the overlay, which has to last as long as the manager.
        mapObj.Node.SetParent(null);
        mapObj.KeepAcrossScenes();
        scene_2d?.Node.SetParent(mapObj.Node);
        scene_2d?.Node.Reset();
        mapObj.Active = true;

        TakeCamera(mapObj);
        FindMarkers();
    }

    /// <summary>Switches between the line-up's view, with the slot markers, and the battle's.</summary>
    public void View(bool look)
    {
        cameraTrans?.LocalPosition = look ? basePos with { Y = LineUpCameraHeight, Z = LineUpCameraDepth } : basePos;
        Show(lGrids, look);
        Show(rGrids, look);
        Show(lGrids2, false);
    }

    /// <summary>Gives the map back to the pool.</summary>
    public void Clear()
    {
        if (mapObj is null)
            return;

        ParkOverlay();
        cameraTrans?.LocalPosition = basePos;
        Pool.RetrunToCache(mapObj);
        (mapObj, cameraTrans, shake) = (null, null, null);
    }

    /// <summary>Jolts the camera, in a battle only.</summary>
    public void ShakeScene()
    {
        if (ShownBattle.Rules.InDungeon)
            shake?.Enabled = true;
    }

    /// <summary>Outlines a <see cref="SkillRange"/> until the next one replaces it.</summary>
    public void OnDebugSkillRange(object? data)
    {
        if (data is SkillRange range && RangeOutline.Of(range) is { } outline)
            Object.GetOrAdd<Polyline>().Points = outline;
    }

    private void TakeCamera(SceneObject map)
    {
        var camera = map.FindBelow<Camera>() ?? throw new InvalidDataException($"The map '{map.Name}' needs a camera.");
        (cameraTrans, basePos) = (camera.Node, camera.Node.LocalPosition);
        shake = camera.Object.GetOrAdd<ShakeCamera>();
        shake.Enabled = false;
    }

    private void ParkOverlay()
    {
        scene_2d?.Node.LocalScale = Vector3.Zero;
        scene_2d?.Node.SetParent(Node);
    }
}
