using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Runtime.CompilerServices;

namespace Thornmere.Scripting;

/// <summary>Compiles the code that reads an overload's arguments, makes the call and pushes its results.</summary>
internal sealed class CallCompiler
{
    // Compiled calls hold nothing of an interpreter, so one that replaces another starts warm.
    private static readonly ConcurrentDictionary<object, Func<LuaStack, int>> Compiled = new();

    private readonly ParameterExpression _stack = Expression.Parameter(typeof(LuaStack));
    private readonly List<Expression> _steps = [];
    private int _results;

    public static Func<LuaStack, int> Compile(Parameter[] parameters, Func<Expression[], Expression> body, object? key) =>
        key is null
            ? new CallCompiler().Build(parameters, body)
            : Compiled.GetOrAdd(key, _ => new CallCompiler().Build(parameters, body));

    private Func<LuaStack, int> Build(Parameter[] parameters, Func<Expression[], Expression> body)
    {
        var arguments = Array.ConvertAll(parameters, parameter => Expression.Variable(parameter.Type));
        var index = 1;
        foreach (var (parameter, argument) in parameters.Zip(arguments))
        {
            if (parameter.Passing != Passing.Out)
                _steps.Add(Expression.Assign(argument, Read(parameter, Expression.Constant(index++))));
        }

        Emit(body([.. arguments]));
        foreach (var (parameter, argument) in parameters.Zip(arguments))
        {
            if (parameter.Passing is Passing.Out or Passing.Ref)
                Emit(argument);
            else if (parameter.Passing == Passing.Self && parameter.Type.IsValueType)
                _steps.Add(Expression.Call(typeof(CallCompiler), nameof(WriteBack), [argument.Type], _stack, argument));
        }

        _steps.Add(Expression.Constant(_results));
        return Expression.Lambda<Func<LuaStack, int>>(Expression.Block(arguments, _steps), _stack).Compile();
    }

    private Expression Read(Parameter parameter, Expression index)
    {
        if (parameter.Passing == Passing.Rest)
        {
            Type[] item = [parameter.Type.GetElementType()!];
            return Expression.Call(Expression.Constant(parameter), nameof(Parameter.ReadRest), item, _stack, index);
        }

        var read = Expression.Call(Expression.Constant(parameter.Converter), "Read", null, _stack, index);
        if (parameter.Passing != Passing.Optional)
            return read;
        Expression fallback = parameter.Fallback is null
            ? Expression.Default(parameter.Type)
            : Expression.Convert(Expression.Constant(parameter.Fallback), parameter.Type);
        return Expression.Condition(Expression.Call(_stack, nameof(LuaStack.IsNil), null, index), fallback, read);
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

    // A struct's method or setter has worked on a copy of the script's own.
    private static void WriteBack<T>(LuaStack stack, T value) where T : struct
    {
        if (stack.State.Objects.At(stack, 1) is { } box)
            Unsafe.Unbox<T>(box) = value;
    }
}
