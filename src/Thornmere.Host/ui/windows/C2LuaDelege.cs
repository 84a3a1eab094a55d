namespace Thornmere.Host.UI;

public delegate void C2LuaResultCallHandler();

/// <summary>A callback that the host hands to the scripts, for them to call when they are ready.</summary>
public sealed class C2LuaDelege
{
    public C2LuaResultCallHandler? ResultCall;

    /// <summary>Calls the callback, if there is one.</summary>
    public void Call() => ResultCall?.Invoke();
}
