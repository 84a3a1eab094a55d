namespace Thornmere.Scripting;

/// <summary>
/// The host's hold on a script value. The same value always has the same handle, and is let go when the handle is
/// collected; there is nothing to dispose of.
/// </summary>
public abstract class LuaHandle
{
    private readonly int _reference;

    private protected LuaHandle(LuaState state, int reference)
    {
        State = state;
        _reference = reference;
    }

    public LuaState State { get; }

    /// <summary>False once the interpreter has closed; any use then throws a <see cref="LuaException"/>.</summary>
    public bool IsAlive => !State.IsClosed;

    internal void PushTo(LuaStack stack)
    {
        if (stack.State != State)
            throw new LuaException("The function or table belongs to another interpreter, or to a closed one.");
        stack.PushItem(LuaApi.Registry, _reference);
    }
}
