using System.Linq.Expressions;

namespace Thornmere.Scripting;

/// <summary>One way to call a member: its parameters, and what to do with the arguments once they are read.</summary>
internal sealed class Overload(Parameter[] parameters, Func<Expression[], Expression> body, object? cacheKey = null)
{
    public const int Mismatch = -1;

    // Until the compiled call is ready, the interpreted one stands in for it, a few calls at most.
    private const int InterpretedCalls = 16;

    private Func<LuaStack, int>? _invoke;
    private CompiledCall? _compiling;
    private int _interpreted;

    public string Signature =>
        $"({string.Join(", ", parameters.Where(p => p.Passing != Passing.Out).Select(Describe))})";

    /// <summary>
    /// A twin that takes a placeholder where this takes nothing for an out parameter, or null if it has none. Scripts
    /// may write either form; the values come back after the result in both.
    /// </summary>
    public Overload? HoldingPlaces() => Array.Exists(parameters, parameter => parameter.Passing == Passing.Out)
        ? new(Array.ConvertAll(parameters, p => p.HoldingPlace()), body, cacheKey is null ? null : (cacheKey, Passing.Placeholder))
        : null;

    /// <summary>How well the arguments fit; if they do not, the first at fault and what it should be.</summary>
    public Fit Match(LuaStack stack, int count, out int index, out Converter? wanted)
    {
        var total = Fit.Exact;
        index = 1;
        wanted = null;
        foreach (var parameter in parameters)
        {
            // A shorter overload, such as one without the out parameter, is the better fit for the same arguments.
            if (parameter.Passing == Passing.Out)
            {
                total += (int)Fit.Close;
                continue;
            }

            var isRest = parameter.Passing == Passing.Rest;
            var fit = isRest ? MatchRest(parameter, stack, count, ref index) : parameter.Match(stack, index);
            if (fit == Fit.None)
            {
                wanted = isRest ? parameter.ItemConverter : parameter.Converter;
                return Fit.None;
            }

            total += (int)fit;
            index++;
        }

        return index > count ? total : Fit.None;
    }

    /// <summary>Makes the call, pushes its results and gives their number, or <see cref="Mismatch"/>.</summary>
    public int Invoke(LuaStack stack)
    {
        if (_invoke is { } invoke)
            return invoke(stack);

        var compiling = _compiling ??= CallCompiler.Compile(parameters, body, cacheKey);
        if (compiling.IsReady || ++_interpreted > InterpretedCalls)
        {
            (_invoke, _compiling) = (compiling.Compiled, null);
            return _invoke(stack);
        }

        return compiling.Interpreted(stack);
    }

    private static string Describe(Parameter parameter) =>
        parameter.Passing == Passing.Placeholder ? $"out {TypeNames.Of(parameter.Type)}" : TypeNames.Of(parameter.Type);

    private static Fit MatchRest(Parameter rest, LuaStack stack, int count, ref int index)
    {
        if (rest.IsGivenWhole(stack, index))
            return rest.Converter.Match(stack, index);
        var total = Fit.Close;
        for (; index <= count; index++)
        {
            var fit = rest.ItemConverter.Match(stack, index);
            if (fit == Fit.None)
                return Fit.None;
            total += (int)fit;
        }

        return total;
    }
}
