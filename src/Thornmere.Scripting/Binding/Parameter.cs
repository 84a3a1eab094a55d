using System.Reflection;

namespace Thornmere.Scripting;

/// <summary>How an argument is passed.</summary>
internal enum Passing
{
    Value,

    /// <summary>The object before the colon, which may not be nil.</summary>
    Self,
    Optional,

    /// <summary>All the remaining arguments.</summary>
    Rest,

    /// <summary>Takes no argument and adds a result.</summary>
    Out,

    /// <summary>Takes an argument that only holds its place, whatever it is, and adds a result.</summary>
    Placeholder,

    /// <summary>Takes an argument and adds a result.</summary>
    Ref,
}

/// <summary>One parameter of an overload.</summary>
internal sealed class Parameter(Type type, Passing passing = Passing.Value, object? fallback = null)
{
    public Type Type { get; } = type;
    public Passing Passing { get; } = passing;

    /// <summary>The value of an optional parameter that is left out.</summary>
    public object? Fallback { get; } = fallback;

    public Converter Converter => field ??= Converter.For(Type);
    public Converter ItemConverter => field ??= Converter.For(Type.GetElementType()!);

    public static Parameter From(ParameterInfo parameter) => parameter switch
    {
        { ParameterType.IsByRef: true } => new(parameter.ParameterType.GetElementType()!, ByReference(parameter)),
        { HasDefaultValue: true } => new(parameter.ParameterType, Passing.Optional, parameter.DefaultValue),
        _ when parameter.IsDefined(typeof(ParamArrayAttribute)) => new(parameter.ParameterType, Passing.Rest),
        _ => new(parameter.ParameterType),
    };

    /// <summary>Whether the parameter adds a result after the member's own.</summary>
    public bool IsResult => Passing is Passing.Out or Passing.Placeholder or Passing.Ref;

    public Fit Match(LuaStack stack, int index) => Passing switch
    {
        Passing.Self when stack.IsNil(index) => Fit.None,
        Passing.Placeholder => index <= stack.Top ? Fit.Close : Fit.None,
        Passing.Optional when stack.IsNil(index) => Fit.Close,
        _ => Converter.Match(stack, index),
    };

    /// <summary>The same parameter, if it is an out parameter, taking a placeholder for its value.</summary>
    public Parameter HoldingPlace() => Passing == Passing.Out ? new(Type, Passing.Placeholder) : this;

    /// <summary>Whether the rest of the arguments is one array or sequence that holds them all.</summary>
    public bool IsGivenWhole(LuaStack stack, int index) =>
        index == stack.Top && !stack.IsNil(index) && Converter.Match(stack, index) < ItemConverter.Match(stack, index);

    public bool TryReadRest<T>(LuaStack stack, int index, out T[] items)
    {
        if (IsGivenWhole(stack, index))
            return Converter<T[]>.Shared.TryRead(stack, index, out items);
        items = new T[Math.Max(0, stack.Top - index + 1)];
        for (var i = 0; i < items.Length; i++)
        {
            if (!Converter<T>.Shared.TryRead(stack, index + i, out items[i]))
                return false;
        }

        return true;
    }

    private static Passing ByReference(ParameterInfo parameter) => parameter switch
    {
        { IsOut: true } => Passing.Out,
        { IsIn: true } => Passing.Value,
        _ => Passing.Ref,
    };
}
