namespace Thornmere.Scripting;

/// <summary>
/// Keeps host objects alive for as long as scripts hold them. Each is a userdata that names a slot here. A weak
/// table shows which of those Lua has collected, so no finaliser ever has to call into managed code.
/// </summary>
internal sealed unsafe class ObjectStore
{
    private readonly List<(object? Target, nint Address)> _slots = [];
    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> _free = [];
    private readonly Func<object, bool> _isDestroyed;
    private readonly LuaTable _userdata;
    private SweepSchedule _schedule;

    public ObjectStore(LuaStack stack)
    {
        _isDestroyed = stack.State.Hooks.IsDestroyed;
        _userdata = stack.State.NewTable();
        var weakValues = stack.State.NewTable();
        weakValues["__mode"] = "v";
        _userdata.PushTo(stack);
        stack.SetMetatable(weakValues);
        stack.Pop();
    }

    public int Count => _slotOf.Count;

    /// <summary>The object behind the value at an index, destroyed or not; null for any other value.</summary>
    public object? At(LuaStack stack, int index)
    {
        var userdata = LuaApi.lua_touserdata(stack.Thread, index);
        if (userdata is null || (uint)*userdata >= (uint)_slots.Count)
            return null;

        // Files, sockets and patterns are userdata too, and may begin with any number.
        var (target, address) = _slots[*userdata];
        return address == (nint)userdata ? target : null;
    }

    /// <summary>The same, with null for a destroyed object.</summary>
    public object? LivingAt(LuaStack stack, int index) => At(stack, index) is { } target && !IsGone(target)
        ? target
        : null;

    public string Describe(object target)
    {
        var name = TypeNames.Of(target is Remains remains ? remains.Type : target.GetType());
        return IsGone(target) ? $"a destroyed {name}" : name;
    }

    public void Push(LuaStack stack, object target)
    {
        if (_slotOf.TryGetValue(target, out var slot))
        {
            PushUserdata(stack, slot);
            if (!stack.IsNil(-1))
                return;
            stack.Pop();
            Free(slot);
        }

        if (_schedule.IsDue(Count))
            Sweep(stack);
        PushNew(stack, target, stack.State.Binder.MetatableOf(target.GetType()));
    }

    /// <summary>Lets go of the objects that Lua has collected, and of those that have been destroyed.</summary>
    public void Sweep(LuaStack stack)
    {
        for (var slot = 0; slot < _slots.Count; slot++)
        {
            if (_slots[slot].Target is not { } target)
                continue;
            PushUserdata(stack, slot);
            if (stack.IsNil(-1))
                Free(slot);
            else if (target is not Remains && _isDestroyed(target))
                Bury(slot, target);
            stack.Pop();
        }

        _schedule.Swept(Count);
    }

    public void Clear()
    {
        _slots.Clear();
        _slotOf.Clear();
        _free.Clear();
    }

    private bool IsGone(object target) => target is Remains || _isDestroyed(target);

    private void PushUserdata(LuaStack stack, int slot)
    {
        _userdata.PushTo(stack);
        stack.PushItem(-1, slot);
        LuaApi.lua_insert(stack.Thread, -2);
        stack.Pop();
    }

    private void PushNew(LuaStack stack, object target, LuaTable metatable)
    {
        if (!_free.TryPop(out var slot))
        {
            slot = _slots.Count;
            _slots.Add(default);
        }

        var userdata = LuaApi.lua_newuserdata(stack.Thread, sizeof(int));
        *userdata = slot;
        _slots[slot] = (target, (nint)userdata);
        _slotOf[target] = slot;
        stack.SetMetatable(metatable);
        _userdata.PushTo(stack);
        stack.PushCopy(-2);
        stack.SetItem(-2, slot);
        stack.Pop();
    }

    private void Free(int slot)
    {
        _slotOf.Remove(_slots[slot].Target!);
        _slots[slot] = default;
        _free.Push(slot);
    }

    // A widget that holds a script function that holds the widget is a cycle which neither collector can see.
    // Dropping the object when it is destroyed breaks it.
    private void Bury(int slot, object target)
    {
        var remains = new Remains(target.GetType());
        _slotOf.Remove(target);
        _slotOf[remains] = slot;
        _slots[slot] = (remains, _slots[slot].Address);
    }

    private sealed record Remains(Type Type);
}
