/*
 * Lets a Lua function stand in for a managed delegate. On the first Wrap for a delegate type,
 * CompileFactory builds a factory; after that each Wrap just runs it to get a delegate closed over
 * the given function. The delegate calls LuaFunction.Invoke directly for simple signatures and
 * goes through Evaluate for the rest.
 */
using System.Linq.Expressions;

namespace Thornmere.Scripting;

/// <summary>A delegate, which a script may give as a function.</summary>
internal sealed class DelegateConverter<T> : ObjectConverter<T> where T : Delegate
{
    /// <summary>
    /// Compiling is slow, so it waits for the first Wrap and happens once per delegate type.
    /// </summary>
    private static readonly Lazy<Func<LuaFunction, T>> Factory = new(CompileFactory);

    public static T Wrap(LuaFunction function) => Factory.Value(function);

    /// <summary>
    /// Nil and existing delegates never get here, since the base class handles nil and userdata
    /// itself.
    /// </summary>
    protected override Fit MatchValue(LuaStack stack, int index, LuaType type) =>
        type == LuaType.Function ? Fit.Converted : Fit.None;

    protected override T ReadValue(LuaStack stack, int index) => stack.Read<LuaFunction>(index).As<T>();

    private static Func<LuaFunction, T> CompileFactory()
    {
        var signature = typeof(T).GetMethod(nameof(Action.Invoke))!;
        var function = Expression.Parameter(typeof(LuaFunction));
        var parameters = Array.ConvertAll(signature.GetParameters(), p => Expression.Parameter(p.ParameterType));
        // Action<int, string> calls Invoke<int, string> without boxing; Action, Func<int, bool>
        // and longer signatures pass an object array.
        var body = signature.ReturnType == typeof(void) && parameters.Length is 1 or 2
            ? Expression.Call(function, nameof(LuaFunction.Invoke), [.. parameters.Select(p => p.Type)], parameters)
            : CallBoxed(function, parameters, signature.ReturnType);

        // Timers and listeners outlive an interpreter that an update has replaced; there is nobody left to tell.
        var isAlive = Expression.Property(function, nameof(LuaFunction.IsAlive));
        // IsAlive is checked at each call, not when wrapping. A dead function yields the default
        // result, such as false or null. Giving the type explicitly lets a void delegate discard
        // what its body returns.
        var call = Expression.Condition(isAlive, body, Expression.Default(signature.ReturnType), signature.ReturnType);
        return Expression.Lambda<Func<LuaFunction, T>>(Expression.Lambda<T>(call, parameters), function).Compile();
    }

    private static MethodCallExpression CallBoxed(Expression function, Expression[] parameters, Type result)
    {
        Expression arguments = parameters.Length == 0
            ? Expression.Constant(Array.Empty<object>())
            : Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object))));
        // Void cannot be a type argument, so object takes its place and the result is dropped.
        Type[] resultType = [result == typeof(void) ? typeof(object) : result];
        return Expression.Call(typeof(DelegateConverter<T>), nameof(Evaluate), resultType, function, arguments);
    }

    // Expression trees cannot pass a span.
    private static TResult? Evaluate<TResult>(LuaFunction function, object?[] arguments) =>
        function.Evaluate<TResult>(arguments);
}
