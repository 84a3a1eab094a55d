using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Thornmere.Scripting;

/// <summary>How a struct of floats, such as a vector or a colour, is written as a table of its components.</summary>
internal abstract class ValueShape
{
    /// <summary>The value at an index if it was made as one of these, else null.</summary>
    public abstract object? ValueAt(LuaStack stack, int index);
}

/// <inheritdoc/>
internal sealed class ValueShape<T>(string[] components, T blank) : ValueShape where T : struct
{
    private LuaTable? _metatable;

    public override object? ValueAt(LuaStack stack, int index) => IsOwn(stack, index) ? Read(stack, index) : null;

    /// <summary>Any table with some of the components will do, so a Vector2 serves as a Vector3.</summary>
    public Fit Match(LuaStack stack, int index)
    {
        if (IsOwn(stack, index))
            return Fit.Exact;
        var present = 0;
        foreach (var component in components)
        {
            if (stack.TypeAt(stack.PushField(index, component)) == LuaType.Number)
                present++;
            stack.Pop();
        }

        if (present == 0)
            return Fit.None;

        var keys = 0;
        for (stack.PushNil(); stack.Next(index); stack.Pop())
            keys++;
        return keys == present && present == components.Length ? Fit.Close : Fit.Converted;
    }

    public T Read(LuaStack stack, int index)
    {
        var value = blank;
        var floats = Floats(ref value);
        for (var i = 0; i < floats.Length; i++)
        {
            var component = stack.PushField(index, components[i]);
            if (!stack.IsNil(component))
                floats[i] = stack.Read<float>(component);
            stack.Pop();
        }

        return value;
    }

    public void Push(LuaStack stack, T value)
    {
        _metatable ??= stack.State.Binder.MetatableOf(typeof(T));
        var floats = Floats(ref value);
        stack.PushTable(fields: floats.Length);
        for (var i = 0; i < floats.Length; i++)
        {
            stack.PushText(components[i]);
            stack.PushNumber(floats[i]);
            stack.Set(-3);
        }

        stack.SetMetatable(_metatable);
    }

    private Span<float> Floats(ref T value) =>
        MemoryMarshal.CreateSpan(ref Unsafe.As<T, float>(ref value), components.Length);

    private bool IsOwn(LuaStack stack, int index)
    {
        if (_metatable is null || LuaApi.lua_getmetatable(stack.Thread, index) == 0)
            return false;
        _metatable.PushTo(stack);
        var same = stack.AddressAt(-1) == stack.AddressAt(-2);
        stack.Pop(2);
        return same;
    }
}
