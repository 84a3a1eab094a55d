namespace Thornmere.Scripting;

/// <summary>Keeps script functions and tables alive for as long as the host holds their handles.</summary>
internal sealed class HandleStore
{
    private readonly Dictionary<nint, (int Reference, WeakReference<LuaHandle> Handle)> _byAddress = [];
    private SweepSchedule _schedule;

    public int Count => _byAddress.Count;

    /// <summary>The handle of the function or table at an index.</summary>
    public LuaHandle At(LuaStack stack, int index)
    {
        if (_schedule.IsDue(Count))
            Sweep(stack);

        var address = stack.AddressAt(index);
        if (!_byAddress.TryGetValue(address, out var entry))
        {
            stack.PushCopy(index);
            var reference = LuaApi.luaL_ref(stack.Thread, LuaApi.Registry);
            _byAddress[address] = entry = (reference, new WeakReference<LuaHandle>(null!));
        }

        if (entry.Handle.TryGetTarget(out var handle))
            return handle;
        handle = stack.TypeAt(index) == LuaType.Function
            ? new LuaFunction(stack.State, entry.Reference)
            : new LuaTable(stack.State, entry.Reference);
        entry.Handle.SetTarget(handle);
        return handle;
    }

    /// <summary>Lets go of the values whose handles have been collected.</summary>
    public void Sweep(LuaStack stack)
    {
        foreach (var (address, entry) in _byAddress)
        {
            if (entry.Handle.TryGetTarget(out _))
                continue;
            LuaApi.luaL_unref(stack.Thread, LuaApi.Registry, entry.Reference);
            _byAddress.Remove(address);
        }

        _schedule.Swept(Count);
    }

    public void Clear() => _byAddress.Clear();
}
