/*
 * Polls the keyboard once a frame and runs a small trial for each key that was just pressed. The
 * checks are independent, so keys pressed in the same frame all act, in the order written. The
 * trials use scene objects held in the public fields, so targe, transform1 and transform2 must be
 * set before their keys are pressed. The figure and effect methods are not started from here.
 */
using System.Diagnostics;

namespace Thornmere.Host.DevTest;

/// <summary>Keys that try pieces of the battle display, the generator and the script bridge by hand.</summary>
public sealed partial class Inputtest : Component
{
    private const int ShownAmount = 1000;
    private const int Seed = 478682297;
    private const int Range = 10000;
    private const int DrawsPerRound = 10000;

    public Node? uiRoot;
    public HurtType hurtType = HurtType.Normal;
    public StateType stateType = StateType.Kill;
    public CampType stateCamp;
    public int stateValue = 1;
    public UIHurt? hurt;

    /// <summary>Where numbers and glyphs appear.</summary>
    public Node targe = null!;

    public Skeleton sangshi1 = null!;
    public Skeleton sangshi2 = null!;
    public SceneObject effectGo = null!;
    public Camera? uiCamera;
    public RawImage? rawImage;
    public Node transform1 = null!;
    public Node transform2 = null!;
    public float max = 1.5f;
    public float min = 0.5f;
    public float time = 0.1f;
    public int times = 4;
    /// <summary>
    /// Multiplies the draws of the next generator run, and grows by one with each run.
    /// </summary>
    public int randomTimes = 1;

    public BattleTween? tween { get; set; }

    protected override void OnCreate() => Log.Info("==============Awake");

    protected override void OnStart()
    {
        Log.Info("==============Start");
        XUIManager.Instance.ChangeUIRoot("uiroot_main");
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.A))
            ShowNumber();
        if (Input.WasPressed(Key.B))
            ShowGlyph();
        if (Input.WasPressed(Key.C) || Input.WasPressed(Key.V))
            transform1.SetParent(transform2, keepPlace: true);
        if (Input.WasPressed(Key.S))
            LogDotProducts();
        if (Input.WasPressed(Key.P))
            MeasureGenerator();
        if (Input.WasPressed(Key.G))
            GC.Collect();
        if (Input.WasPressed(Key.T))
            ObserverManager.SendNotificationLua("Game_District_Changeed", 666);
    }

    private static void LogDotProducts()
    {
        // Logs 1, -1 and 0: the same direction, the opposite one and a right angle.
        foreach (var direction in (Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ])
            Log.Error($"{Vector3.Dot(direction, Vector3.UnitX)}");
    }

    private void ShowNumber()
    {
        // When nothing can be made, the field becomes null and the later steps are skipped.
        hurt = AssetManager.Instance.Instantiate("ui_hurt")?.Get<UIHurt>();
        hurt?.Node.SetParent(Scenes.Find("Canvas")?.Node);
        hurt?.SetHurt((int)hurtType, ShownAmount, targe.Position);
    }

    /// <summary>
    /// A window that is missing or of another type makes the cast null, and nothing is shown.
    /// </summary>
    private void ShowGlyph() => (XUIManager.Instance.GetBattleUI("ui_state") as UIState)
        ?.SetState(stateCamp, (int)stateType, stateValue, targe.Position);

    private void MeasureGenerator()
    {
        var watch = Stopwatch.StartNew();
        var generator = new MyRandom(Seed, 0, Range);
        // Read before any draw, so the time covers construction alone.
        Log.Info($"The generator was made in {watch.Elapsed.TotalSeconds} s.");

        // The old count is used before it grows: 10000 draws on the first press, 20000 on the
        // second.
        var (draws, low) = (randomTimes++ * DrawsPerRound, 0);
        for (var i = 0; i < draws; i++)
        {
            var draw = generator.NextInt();
            Log.Error($"{draw}");
            // Counts draws under 5000, about half of them if the generator is even.
            low += draw < Range / 2 ? 1 : 0;
        }

        Log.Error($"{low} of {draws} draws were below {Range / 2}.");
    }
}
