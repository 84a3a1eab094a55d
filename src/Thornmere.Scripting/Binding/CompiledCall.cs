using System.Linq.Expressions;

namespace Thornmere.Scripting;

/// <summary>
/// A call's code, compiled on another thread. Compiling takes milliseconds, and most members are called only a few
/// times, so the interpreter runs the same code meanwhile; both give the same results and the same errors.
/// </summary>
internal sealed class CompiledCall
{
    private readonly Expression<Func<LuaStack, int>> _code;
    private readonly Task<Func<LuaStack, int>> _compiling;
    private Func<LuaStack, int>? _interpreted;

    public CompiledCall(Expression<Func<LuaStack, int>> code)
    {
        _code = code;
        _compiling = Task.Run(code.Compile);
    }

    public bool IsReady => _compiling.IsCompletedSuccessfully;

    /// <summary>Waits for the compiled code if it is not ready yet.</summary>
    public Func<LuaStack, int> Compiled => _compiling.GetAwaiter().GetResult();

    public Func<LuaStack, int> Interpreted => _interpreted ??= _code.Compile(preferInterpretation: true);
}
