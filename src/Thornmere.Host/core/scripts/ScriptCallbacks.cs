namespace Thornmere.Host.Core;

/// <summary>For script functions that the host keeps, and that may therefore outlive their interpreter.</summary>
internal static class ScriptCallbacks
{
    /// <summary>Calls the function unless it is missing or its interpreter has closed.</summary>
    public static void CallIfAlive(this LuaFunction? function, params ReadOnlySpan<object?> arguments)
    {
        if (function is { IsAlive: true })
            function.Call(arguments);
    }

    /// <summary>The function itself while its interpreter is open, else null.</summary>
    public static LuaFunction? IfCallable(this LuaFunction? function) =>
        function is { IsAlive: true } ? function : null;

    /// <summary><see cref="CallIfAlive"/>, to be made later.</summary>
    public static Action AsCallback(this LuaFunction? function) => () => function.CallIfAlive();
}
