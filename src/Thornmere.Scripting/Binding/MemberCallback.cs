/*
 * Runs a Lua call on one of a member's overloads and reports arguments that do not fit. The list
 * of overloads is widened at construction with the place-holding twin of each one that has it. A
 * single form is invoked at once and rejects bad arguments itself; several are matched first by
 * Choose.
 */
namespace Thornmere.Scripting;

/// <summary>A member as Lua calls it: picks the overload that the arguments fit best.</summary>
internal sealed class MemberCallback(LuaState state, string name, Overload[] overloads) : Callback(state, name)
{
    private readonly Overload[] overloads = [.. overloads.SelectMany(Forms)];

    protected override int Run(LuaStack stack)
    {
        var overload = overloads is [var only] ? only : Choose(stack);
        var results = overload?.Invoke(stack) ?? Overload.Mismatch;
        return results == Overload.Mismatch ? throw new LuaException(Explain(stack, stack.Top)) : results;
    }

    private Overload? Choose(LuaStack stack)
    {
        var count = stack.Top;
        Overload? best = null;
        var bestFit = Fit.None;
        foreach (var overload in overloads)
        {
            var fit = overload.Match(stack, count, out _, out _);
            // A lower Fit is better. Only a strictly better one replaces the best so far, so the
            // earlier overload wins a tie.
            if (fit < bestFit)
                (best, bestFit) = (overload, fit);
        }

        return best;
    }

    private static Overload[] Forms(Overload overload) =>
        overload.HoldingPlaces() is { } twin ? [overload, twin] : [overload];

    private string Explain(LuaStack stack, int count)
    {
        if (overloads is not [var only])
        {
            var given = string.Join(", ", Enumerable.Range(1, count).Select(stack.Describe));
            return $"got ({given}), expected {string.Join(" or ", overloads.Select(o => o.Signature).Distinct())}";
        }

        // Matching again finds where the arguments failed. If no single argument is named, the
        // message gives the count instead.
        only.Match(stack, count, out var index, out var wanted);
        return wanted is null
            ? $"got {count} arguments, expected {only.Signature}"
            : $"argument {index}: {wanted.Mismatch(stack, index)}";
    }
}
