namespace Thornmere.Host.Resources;

/// <summary>Lets the scripts have windows, objects and sounds loaded before the screen that needs them.</summary>
public sealed class LoadingSystemManager : Singleton<LoadingSystemManager>
{
    private LoadCore load = null!;
    private List<PreLoadRes> listChace = [];
    private LuaFunction? _FinishedCall;

    /// <summary>The share of the list that is done, from 0 to 1.</summary>
    public float fillAmount => load.FillAmount;

    public override void Initialise()
    {
        base.Initialise();
        load = new LoadCore(OnLoadCoreFinsihed);
    }

    /// <summary>Prepares a list and the function to call when it is done. This does not start the loading.</summary>
    public void StartLoading(LuaFunction? call, params string?[] args)
    {
        _FinishedCall = call;
        Preload(autoStart: false, args);
    }

    /// <summary>Starts the prepared list at the end of the frame: one entry a frame, or five when compact.</summary>
    public void StartLoading(bool compact)
    {
        if (listChace.Count > 0)
            StartRoutine(AtEndOfFrame(() => load.Start(listChace, compact)));
    }

    /// <summary>
    /// Prepares a list. With autoStart it is loaded straight away, and no function is called at its end.
    /// </summary>
    public void Preload(bool autoStart, params string?[] args)
    {
        listChace = PreLoadRes.Parse(args.OfType<string>().Distinct());
        if (!autoStart)
            return;

        _FinishedCall = null;
        StartLoading(compact: false);
    }

    protected override void OnUpdate() => load.Update();

    private static IEnumerator<Wait> AtEndOfFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    private void OnLoadCoreFinsihed() => StartRoutine(AtEndOfFrame(() => _FinishedCall.CallIfAlive()));
}
