namespace Thornmere.Scripting;

/// <summary>A script table. Access is raw: its metatable is never consulted.</summary>
public sealed class LuaTable : LuaHandle
{
    private const int Self = 1;

    internal LuaTable(LuaState state, int reference) : base(state, reference)
    {
    }

    /// <summary>The number of items in its sequence, which starts at 1.</summary>
    public int Length
    {
        get
        {
            using var scope = Open();
            return scope.Stack.LengthAt(Self);
        }
    }

    /// <summary>The value under a key, with numbers as doubles. Null is nil.</summary>
    public object? this[object key]
    {
        get => Get<object?>(key);
        set
        {
            using var scope = Open();
            scope.Stack.Push(key);
            if (scope.Stack.IsNil(-1) || double.IsNaN(scope.Stack.NumberAt(-1)) && key is not string)
                throw new LuaException("A table key can be neither nil nor NaN.");
            scope.Stack.Push(value);
            scope.Stack.Set(Self);
        }
    }

    /// <summary>The value under a key, converted as an argument of that type would be.</summary>
    public T Get<T>(object key)
    {
        using var scope = Open();
        scope.Stack.Push(key);
        scope.Stack.Get(Self);
        return scope.Stack.Read<T>(Self + 1);
    }

    /// <summary>A copy of the table as an array, a list, a map or a vector.</summary>
    public T To<T>()
    {
        using var scope = Open();
        return scope.Stack.Read<T>(Self);
    }

    /// <summary>Borrows a stack that holds the table at index 1.</summary>
    internal LuaState.StackScope Open()
    {
        var scope = State.Borrow();
        PushTo(scope.Stack);
        return scope;
    }
}
