namespace Thornmere.Scripting;

/// <summary>What an interpreter needs from the program around it.</summary>
public sealed record LuaHooks
{
    /// <summary>Receives each script error, once. The call that met it gives no results.</summary>
    public required Action<LuaException> Fault { get; init; }

    /// <summary>Finds a script by a path with slashes and no extension, such as "Logic/Network".</summary>
    public Func<string, ScriptFile?> Load { get; init; } = _ => null;

    /// <summary>Receives the lines that scripts print.</summary>
    public Action<string> Print { get; init; } = Console.WriteLine;

    /// <summary>
    /// Told of what goes wrong without stopping the scripts: a function asked for by name that does not exist, or a
    /// compiler that had to be turned off.
    /// </summary>
    public Action<string> Warn { get; init; } = Console.Error.WriteLine;

    /// <summary>Whether an object has been destroyed, after which scripts may no longer use it.</summary>
    public Func<object, bool> IsDestroyed { get; init; } = _ => false;
}
