namespace Thornmere.Scripting;

// A call's stack holds the trace handler, the function and the arguments; the results then follow the handler.
public sealed partial class LuaState
{
    internal const int FirstResult = 2;

    private const int Handler = 1;
    private const int MaxArguments = 8000;

    private LuaFunction Finder => field ??= Runtime.Get<LuaFunction>("find");

    /// <summary>The function with a dotted name such as "XGame.Quit", or null.</summary>
    public LuaFunction? FindFunction(string name) => Finder.Evaluate<LuaFunction?>(name);

    /// <summary>The same, with a warning when there is none.</summary>
    public LuaFunction? GetFunction(string name)
    {
        var function = FindFunction(name);
        if (function is null)
            Hooks.Warn($"The script function '{name}' does not exist.");
        return function;
    }

    /// <summary>Calls a function by its dotted name. A missing one gives a warning and no results.</summary>
    public object?[] Call(string name, params ReadOnlySpan<object?> arguments) =>
        GetFunction(name)?.Call(arguments) ?? [];

    internal void BeginCall(LuaStack stack, LuaFunction function, params ReadOnlySpan<object?> arguments)
    {
        if (arguments.Length > MaxArguments)
            throw new LuaException($"A script function takes at most {MaxArguments} arguments. Pass a list.");
        _trace.PushTo(stack);
        function.PushTo(stack);
        foreach (var argument in arguments)
            stack.Push(argument);
    }

    /// <summary>Makes the call, and reports its error if it has one.</summary>
    internal bool EndCall(LuaStack stack)
    {
        if (TryCall(stack) is not { } error)
            return true;
        Hooks.Fault(error);
        return false;
    }

    /// <summary>Calls the runtime's own code, whose errors are the caller's to handle.</summary>
    internal T Demand<T>(LuaFunction function, params ReadOnlySpan<object?> arguments)
    {
        using var scope = Borrow();
        BeginCall(scope.Stack, function, arguments);
        return TryCall(scope.Stack) is { } error ? throw error : scope.Stack.Read<T>(FirstResult);
    }

    private static LuaException? TryCall(LuaStack stack) =>
        LuaApi.lua_pcall(stack.Thread, stack.Top - FirstResult, LuaApi.AllResults, Handler) == 0
            ? null
            : new LuaException(stack.TextAt(-1));
}
