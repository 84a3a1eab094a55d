namespace Thornmere.Host.UI;

/// <summary>A page that is run by two script modules named after it: first its view, then its controller.</summary>
public sealed class UILuaComponent : XUIBaseWindow
{
    private string m_luaPageCtrl = "";
    private string m_luaPageView = "";
    private string[] _updateFunctions = [];

    /// <summary>Calls a function of the view, then the controller's function of that name.</summary>
    public void CallMethod(string name, params object?[] args)
    {
        UtilLua.CallMethod(m_luaPageView, name, args);
        UtilLua.CallMethod(m_luaPageCtrl, name, args);
    }

    public override void RefreshImpl() => CallMethod("OnRefreshImpl", this);

    protected override void AwakeImpl()
    {
        var page = Name.Replace("(Clone)", "");
        (m_luaPageCtrl, m_luaPageView) = ($"{page}Ctrl", $"{page}View");
        _updateFunctions = [$"{m_luaPageView}.OnUpdate", $"{m_luaPageCtrl}.OnUpdate"];
        UtilLua.RequireNew($"Ctrl/{m_luaPageCtrl}");
        UtilLua.RequireNew($"View/{m_luaPageView}");

        CallMethod("Awake", Get<UIGoTable>() is { } nodes ? nodes.CreateLuaGoTable() : this);
        CloseAgentHandler.ResultCall = CloseAgentBackCall;
    }

    protected override void OnEnableImpl() => CallMethod("OnEnable", this);

    protected override void StartImpl()
    {
        if (_paramData is not null)
            UtilLua.CallMethod(m_luaPageCtrl, "SetParamData", _paramData);

        CallMethod("Start", this);
    }

    // Not through CallMethod, which would allocate in every frame.
    protected override void UpdateImpl()
    {
        foreach (var function in _updateFunctions)
            LuaManager.OpenState?.GetFunction(function)?.Invoke(Frame.Delta);
    }

    protected override void OnDisableImpl() => CallMethod("OnDisable", this);

    protected override void OnDestroyImpl() => CallMethod("OnDestroyImpl", this);

    protected override void OnPerSecondTick() => CallMethod("OnPerSecondTick", this);

    protected override void OnCloseIng(CallBack? continuation)
    {
        // Spent on first use, so that a late second answer cannot close the page after it has been reopened.
        ResultCall.ResultCall = () =>
        {
            ResultCall.ResultCall = null;
            continuation?.Invoke();
        };
        CallMethod("OnCloseIng", CloseAgentHandler);
    }

    // The manager runs the routine because a hidden page, which can be closed too, runs none.
    private void CloseAgentBackCall() => XUIManager.Instance.StartRoutine(CloseDelay());

    private IEnumerator<Wait> CloseDelay()
    {
        yield return Wait.EndOfFrame;
        ResultCall.Call();
    }
}
