/*
 * Builds the code of one overload as an expression tree: read the arguments from the Lua stack,
 * make the call, push the results and return their count. Each tree needs a CallCompiler of its
 * own, since the steps, the result count and the end label belong to one build. An argument that
 * cannot be read jumps to that label with Overload.Mismatch, so the call is made only when all of
 * them fit.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Runtime.CompilerServices;

namespace Thornmere.Scripting;

/// <summary>Compiles the code that reads an overload's arguments, makes the call and pushes its results.</summary>
internal sealed class CallCompiler
{
    // Compiled calls hold nothing of an interpreter, so one that replaces another starts warm.
    private static readonly ConcurrentDictionary<object, CompiledCall> Compiled = new();

    private readonly ParameterExpression _stack = Expression.Parameter(typeof(LuaStack));
    private readonly LabelTarget _end = Expression.Label(typeof(int));
    private readonly List<Expression> _steps = [];
    private int _results;

    public static CompiledCall Compile(Parameter[] parameters, Func<Expression[], Expression> body, object? key)
    {
        // A hit ignores the parameters and body passed in, so a key must stand for the same call
        // each time. Without a key the call is built anew.
        return key is null ? Build(null) : Compiled.GetOrAdd(key, Build);

        CompiledCall Build(object? _) => new(new CallCompiler().Build(parameters, body));
    }

    private Expression<Func<LuaStack, int>> Build(Parameter[] parameters, Func<Expression[], Expression> body)
    {
        var arguments = Array.ConvertAll(parameters, parameter => Expression.Variable(parameter.Type));
        // Lua counts from 1. An out parameter takes no place on the stack, so for (a, out b, c)
        // the script's second argument is c.
        var index = 1;
        foreach (var (parameter, argument) in parameters.Zip(arguments))
        {
            if (parameter.Passing != Passing.Out)
                Require(TryRead(parameter, Expression.Constant(index++), argument));
        }

        // The index is now one past the last argument expected: after two reads it is 3, and a Top
        // of 3 or more means surplus arguments. A rest parameter takes any surplus itself.
        if (parameters is not [.., { Passing: Passing.Rest }])
            Require(Expression.LessThan(Expression.Property(_stack, nameof(LuaStack.Top)), Expression.Constant(index)));
        // The order of pushing is the order in which the script receives results: the return
        // value, then the result parameters from left to right.
        Emit(body([.. arguments]));
        foreach (var (parameter, argument) in parameters.Zip(arguments))
        {
            if (parameter.IsResult)
                Emit(argument);
            else if (parameter.Passing == Passing.Self && parameter.Type.IsValueType)
                _steps.Add(Expression.Call(typeof(CallCompiler), nameof(WriteBack), [argument.Type], _stack, argument));
        }

        // This value is what the code returns when no guard has jumped. It is read while the tree
        // is built, so the label must come after the last Emit.
        _steps.Add(Expression.Label(_end, Expression.Constant(_results)));
        return Expression.Lambda<Func<LuaStack, int>>(Expression.Block(arguments, _steps), _stack);
    }

    private void Require(Expression condition) => _steps.Add(
        Expression.IfThen(Expression.Not(condition), Expression.Return(_end, Expression.Constant(Overload.Mismatch))));

    private Expression TryRead(Parameter parameter, Expression index, ParameterExpression argument)
    {
        if (parameter.Passing == Passing.Rest)
        {
            Type[] item = [parameter.Type.GetElementType()!];
            var rest = Expression.Constant(parameter);
            return Expression.Call(rest, nameof(Parameter.TryReadRest), item, _stack, index, argument);
        }

        // A placeholder must be present but is not read, so its variable keeps the default of its
        // type.
        if (parameter.Passing == Passing.Placeholder)
            return Expression.LessThanOrEqual(index, Expression.Property(_stack, nameof(LuaStack.Top)));

        if (parameter is { Passing: Passing.Self, Type.IsValueType: false })
        {
            var target = Expression.Call(typeof(CallCompiler), nameof(Self), null, _stack);
            // TypeAs gives null for an object of another class as well as for no object, and both
            // become a mismatch.
            var self = Expression.TypeAs(target, argument.Type);
            return Expression.ReferenceNotEqual(Expression.Assign(argument, self), Expression.Constant(null));
        }

        var read = Expression.Call(Expression.Constant(parameter.Converter), "TryRead", null, _stack, index, argument);
        if (parameter.Passing != Passing.Optional)
            return read;
        // A null fallback stands for the type's default, such as 0 for an int, to which a null
        // constant could not be converted.
        Expression fallback = parameter.Fallback is null
            ? Expression.Default(parameter.Type)
            : Expression.Convert(Expression.Constant(parameter.Fallback), parameter.Type);
        // Only nil takes the fallback; a value of the wrong type is still a mismatch.
        return Expression.Condition(
            Expression.Call(_stack, nameof(LuaStack.IsNil), null, index),
            Expression.Block(Expression.Assign(argument, fallback), Expression.Constant(true)),
            read);
    }

    private void Emit(Expression value)
    {
        if (value.Type == typeof(void))
        {
            _steps.Add(value);
            return;
        }

        _steps.Add(Expression.Call(Expression.Constant(Converter.For(value.Type)), "Push", null, _stack, value));
        _results++;
    }

    private static object? Self(LuaStack stack) => stack.State.Objects.LivingAt(stack, 1);

    // A struct's method or setter has worked on a copy of the script's own.
    private static void WriteBack<T>(LuaStack stack, T value) where T : struct
    {
        // Unbox gives a reference into the box, so the object that the script holds changes in
        // place. A cast would change one more copy.
        if (stack.State.Objects.At(stack, 1) is { } box)
            Unsafe.Unbox<T>(box) = value;
    }
}
