namespace Thornmere.Scripting;

/// <summary>A script function. An error inside it goes to <see cref="LuaHooks.Fault"/>, not to the caller.</summary>
public sealed class LuaFunction : LuaHandle
{
    private Dictionary<Type, Delegate>? _delegates;

    internal LuaFunction(LuaState state, int reference) : base(state, reference)
    {
    }

    /// <summary>Calls it and gives its results, with numbers as doubles; none after an error.</summary>
    public object?[] Call(params ReadOnlySpan<object?> arguments)
    {
        using var scope = State.Borrow();
        LuaState.BeginCall(scope.Stack, this, arguments);
        return Results(scope.Stack);
    }

    /// <summary>Calls it and gives its first result; the default after an error or when it returns nil.</summary>
    public TResult? Evaluate<TResult>(params ReadOnlySpan<object?> arguments)
    {
        using var scope = State.Borrow();
        LuaState.BeginCall(scope.Stack, this, arguments);
        return State.EndCall(scope.Stack) && !scope.Stack.IsNil(1) ? scope.Stack.Read<TResult>(1) : default;
    }

    /// <summary>Calls it without boxing the argument, for calls made every frame.</summary>
    public void Invoke<T>(T argument)
    {
        using var scope = State.Borrow();
        LuaState.BeginCall(scope.Stack, this);
        scope.Stack.Push(argument);
        State.EndCall(scope.Stack);
    }

    /// <inheritdoc cref="Invoke{T}"/>
    public void Invoke<T1, T2>(T1 first, T2 second)
    {
        using var scope = State.Borrow();
        LuaState.BeginCall(scope.Stack, this);
        scope.Stack.Push(first);
        scope.Stack.Push(second);
        State.EndCall(scope.Stack);
    }

    /// <summary>
    /// The function as a delegate: the same one each time, so that it can be unsubscribed. It does nothing once the
    /// interpreter has closed.
    /// </summary>
    public TDelegate As<TDelegate>() where TDelegate : Delegate
    {
        _delegates ??= [];
        if (!_delegates.TryGetValue(typeof(TDelegate), out var made))
            _delegates[typeof(TDelegate)] = made = DelegateConverter<TDelegate>.Wrap(this);
        return (TDelegate)made;
    }

    internal static object?[] Results(LuaStack stack)
    {
        if (!stack.State.EndCall(stack) || stack.Top == 0)
            return [];
        var results = new object?[stack.Top];
        for (var i = 0; i < results.Length; i++)
            results[i] = stack.Read<object?>(i + 1);
        return results;
    }
}
