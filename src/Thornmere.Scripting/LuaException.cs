namespace Thornmere.Scripting;

/// <summary>
/// A script's mistake, with file, line and trace. Thrown by a bound method, it becomes a plain Lua error.
/// </summary>
public sealed class LuaException(string message) : Exception(message);
