namespace Thornmere.Host.UI;

/// <summary>The window manager: it owns the interface root and everything that is shown below it.</summary>
public sealed partial class XUIManager : Singleton<XUIManager>, IXUIManager
{
    private const string ClickEffectKey = "ClickEffect";
    private const string ClickEffectName = "ui_dianji.prefab";
    private const float ClickEffectSeconds = 1;

    private Node? root;
    private Node? canvasTrans;
    private Node? uiRoot;
    private Node? battleUIRoot;
    private SceneObject? m_UIRootObject;

    /// <summary>Draws a picture in grey.</summary>
    public Material? GrayscaleMat { get; private set; }

    /// <summary>A second kind of grey.</summary>
    public Material? GrayscaleMat2 { get; private set; }

    /// <summary>The camera that draws the interface.</summary>
    public Camera? UICamera { get; private set; }

    /// <summary>The parent of tips, above all pages.</summary>
    public Node? TopRoot { get; private set; }

    /// <summary>Whether a click leaves a sparkle. Setting it does not touch the stored preference.</summary>
    public bool ClickEffect { get; set; } = true;

    /// <summary>Shows or hides the bars, numbers and other widgets of the battle.</summary>
    public bool ActiveBattleRoot
    {
        set => battleUIRoot?.Object.Active = value;
    }

    [ScriptHidden]
    public static bool GetPrefSwitch(string key) => LocalSave.IsSwitchedOn(key);

    public override void Initialise()
    {
        base.Initialise();
        ClickEffect = GetPrefSwitch(ClickEffectKey);
        Clear();
        m_UIRootObject = Scenes.Find("Canvas");
        GrayscaleMat = BuiltIn.Load<Material>("UI/Material/grayscalemat");
        GrayscaleMat2 = BuiltIn.Load<Material>("UI/Material/grayscalemat2");
    }

    /// <summary>Whether the interface root is installed.</summary>
    public bool HasRoot => root.Exists();

    /// <summary>Installs the interface root. Only the first call does anything.</summary>
    public void ChangeUIRoot(string rootName)
    {
        if (root.Exists())
            return;

        m_UIRootObject = null;
        if (UIResources.Take(rootName, isSelf: true) is not { } top)
            return;

        root = top.Node;
        top.Active = true;
        root.Reset();
        root.SetParent(null);
        top.GetOrAdd<DontDestroy>();

        UICamera = top.FindBelow<Camera>();
        canvasTrans = root.Find("Canvas");
        uiRoot = canvasTrans?.Find("CenterPageNode");
        m_UIRootObject = uiRoot?.Object;
        battleUIRoot = canvasTrans?.Find("BattleUINode");
        TopRoot = canvasTrans?.Find("Top");
        if (canvasTrans?.Find("UI3DEventNode") is { } backdrop)
            EventListener.Get(backdrop.Object).onPress = (_, down) => EventManager.Notify(EventType.SCENE_PRESS, down);
    }

    /// <summary>Where the pointer is in the page node's space; the origin while there is no root.</summary>
    public Vector2 GetClickPosition() => UICamera.Exists() && uiRoot.Exists()
        ? uiRoot.WorldToLocal(UICamera.ScreenToWorld(new Vector3(Input.PointerPosition, 0))).XY()
        : Vector2.Zero;

    /// <summary>Calls a function after some frames have ended; at once for none.</summary>
    public void DelayFrameDo(int frames, LuaFunction? func) => AfterFrames(frames, () => func.CallIfAlive());

    /// <summary>A routine that waits for one frame.</summary>
    public IEnumerator<Wait> DealyEnableEventSystem()
    {
        yield return Wait.NextFrame;
    }

    protected override void OnUpdate()
    {
        if (ClickEffect && Input.WasPressed(PointerButton.Primary) && canvasTrans.Exists())
            _ = new ScreenClickEffect(ClickEffectName, ClickEffectSeconds, canvasTrans, new(GetClickPosition(), 0));

        if (screenshotCallback.Count > 0 && !waitScreenshot)
            StartRoutine(TakeScreenshot());
    }

    private void AfterFrames(int frames, Action action)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            for (var i = 0; i < frames; i++)
                yield return Wait.EndOfFrame;

            action();
        }
    }
}
