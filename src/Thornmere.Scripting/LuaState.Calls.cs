namespace Thornmere.Scripting;

// Scripts are entered with lua_resume. It is as protected as lua_pcall, and leaves a failed call's frames in place to
// be traced afterwards, whereas an error handler does not always get to run after a stack overflow.
public sealed partial class LuaState
{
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

    internal static void BeginCall(LuaStack stack, LuaFunction function, params ReadOnlySpan<object?> arguments)
    {
        if (arguments.Length > MaxArguments)
            throw new LuaException($"A script function takes at most {MaxArguments} arguments. Pass a list.");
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
        return TryCall(scope.Stack) is { } error ? throw error : scope.Stack.Read<T>(1);
    }

    private unsafe LuaException? TryCall(LuaStack stack)
    {
        var status = LuaApi.lua_resume(stack.Thread, stack.Top - 1);
        if (status == LuaApi.Ok)
            return null;

        var problem = status == LuaApi.Yielded ? "attempt to yield in a call from the host" : Problem(stack);
        var main = new LuaStack(this, _main);
        LuaApi.luaL_traceback(_main, stack.Thread, message: null, level: 0);
        var trace = main.TextAt(-1);
        main.Pop();
        return new LuaException($"{problem}\n{trace}");
    }

    private static string Problem(LuaStack stack) => stack.TypeAt(-1) is LuaType.String or LuaType.Number
        ? stack.TextAt(-1)
        : $"an error was raised with {stack.Describe(-1)} in place of a message";
}
