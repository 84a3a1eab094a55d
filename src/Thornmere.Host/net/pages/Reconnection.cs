namespace Thornmere.Host.Net;

/// <summary>Why the reconnection page is shown. A higher reason replaces a lower one.</summary>
public enum ReConType
{
    None = -1,
    MessageDelay = 0,
    ConnectError = 1,
    Maintaining = 2,
    Update = 3,
    RepeatLogin = 4,
}

/// <summary>The page that covers the game while the game server is out of reach.</summary>
public sealed class Reconnection : XUIBaseWindow
{
    internal const string PageName = "ui_page_reconnection";

    private const float PatienceSeconds = 10;

    private UIGoTable uiGoTable = null!;
    private Dictionary<string, EngineObject?> go_table = [];

    static Reconnection() => ProcessState.OnReset(() => (instance, Type) = (null, ReConType.None));

    /// <summary>The page, once it has been created.</summary>
    public static Reconnection? instance { get; private set; }

    /// <summary>The reason that is shown.</summary>
    public static ReConType Type { get; internal set; } = ReConType.None;

    /// <summary>Whether the page is showing.</summary>
    public bool State { get; private set; }

    private static bool WaitsFirst => Type is ReConType.None or ReConType.MessageDelay;

    private static string MessageId => Type switch
    {
        ReConType.Maintaining => LoadingText.Maintaining,
        ReConType.Update => LoadingText.GameUpdated,
        ReConType.RepeatLogin => LoadingText.LoggedInElsewhere,
        _ => LoadingText.ConnectionLost,
    };

    /// <summary>Shows the message and the buttons of the present reason.</summary>
    public void RefreshUI()
    {
        StopRoutines();
        State = true;
        Log.Error(MessageId);
        Part<Text>("text_content").Value = LoadingText.Of(MessageId);
        Part<Button>("btn_go").Object.Active = !WaitsFirst;
        Part<SceneObject>("obj_btns").Active = Type == ReConType.MessageDelay;
        ShowWaiting(WaitsFirst);
        if (Type == ReConType.MessageDelay)
            StartRoutine(LosePatience());
    }

    /// <summary>Waits a while longer; after a connection error, hands over to the scripts instead.</summary>
    public void Reconnect()
    {
        Log.Info($"Reconnect --------------->Type:{Type}");
        if (Type == ReConType.ConnectError)
        {
            ReLogin();
            return;
        }

        StopRoutines();
        ShowWaiting(true);
        if (State)
            StartRoutine(LosePatience());
    }

    /// <summary>Gives up the pending messages and hands over to the scripts.</summary>
    public void ReLogin()
    {
        NetworkManager.Current?.messageQueue.Clear();
        Dismiss();
        UtilLua.CallMethod("XGame", "ReConnection");
    }

    /// <inheritdoc cref="ReLogin"/>
    public void Exit() => ReLogin();

    /// <summary>Puts the page back into its pool, if it is showing.</summary>
    internal void Dismiss()
    {
        if (State)
            UIResources.Pool.RetrunToCache(this);
    }

    protected override void AwakeImpl()
    {
        instance = this;
        uiGoTable = Get<UIGoTable>()!;
        go_table = uiGoTable.GetUiDic();
        OnClick("btn_confirm", Reconnect);
        OnClick("btn_cancel", ReLogin);
        OnClick("btn_go", Exit);
    }

    protected override void OnEnableImpl()
    {
        // The pool may hold more than one copy.
        instance = this;
        RefreshUI();
    }

    protected override void OnDisableImpl()
    {
        (State, Type) = (false, ReConType.None);
        StopRoutines();
    }

    private T Part<T>(string key) where T : EngineObject => go_table.GetValueOrDefault(key) as T
        ?? throw new InvalidDataException($"{PageName} needs a node '@_{key}'.");

    private void OnClick(string key, Action action)
    {
        var clicked = Part<Button>(key).Clicked;
        clicked.Clear();
        clicked.Add(action);
    }

    private void ShowWaiting(bool waiting)
    {
        Part<SceneObject>("obj_load").Active = waiting;
        Part<SceneObject>("obj_tips").Active = !waiting;
    }

    private IEnumerator<Wait> LosePatience()
    {
        yield return Wait.Seconds(PatienceSeconds);
        ShowWaiting(false);
    }
}
