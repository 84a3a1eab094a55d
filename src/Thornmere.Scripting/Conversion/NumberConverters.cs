/*
 * Converts numbers and enumerations to and from Lua numbers, which are read as doubles.
 * RealConverter and IntegerConverter rank their fits so that a whole number prefers int and a
 * fraction prefers a real type. EnumConverter leaves numeric values to the converter of the
 * underlying type and handles names itself.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Thornmere.Scripting;

/// <summary>Fractional numbers.</summary>
internal sealed class RealConverter<T> : Converter<T> where T : struct, INumber<T>
{
    /// <summary>
    /// Close, not Exact: 3 scores 0 for int and 1 here, while 3.5 scores 8 for int and still 1
    /// here.
    /// </summary>
    public override Fit Match(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Number ? Fit.Close : Fit.None;

    public override T Read(LuaStack stack, int index) => T.CreateSaturating(stack.NumberAt(index));

    /// <summary>
    /// The value means nothing when this returns false, as it is read before the type is checked.
    /// </summary>
    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        value = Read(stack, index);
        return stack.TypeAt(index) == LuaType.Number;
    }

    public override void Push(LuaStack stack, T value) => stack.PushNumber(double.CreateSaturating(value));
}

/// <summary>
/// Whole numbers. A fraction is dropped. A 64-bit value that a Lua number cannot hold exactly is a string of
/// decimal digits, which still compares, prints and serves as a table key.
/// </summary>
internal sealed class IntegerConverter<T> : Converter<T> where T : struct, IBinaryInteger<T>, IMinMaxValue<T>
{
    /// <summary>
    /// One below 2^53, because 2^53 + 1 rounds to 2^53 as a double and the two could not be told
    /// apart.
    /// </summary>
    private const long LargestExact = (1L << 53) - 1;

    private static bool IsWide => Unsafe.SizeOf<T>() == sizeof(long);

    /// <summary>
    /// The string "12" fits a long but not an int, as only 64-bit types are ever pushed as digits.
    /// </summary>
    public override Fit Match(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Number => Match(stack.NumberAt(index)),
        LuaType.String when IsWide && T.TryParse(stack.BytesAt(index), CultureInfo.InvariantCulture, out _) =>
            Fit.Converted,
        _ => Fit.None,
    };

    public override T Read(LuaStack stack, int index) => IsWide && stack.TypeAt(index) == LuaType.String
        ? T.Parse(stack.BytesAt(index), CultureInfo.InvariantCulture)
        : T.CreateSaturating(stack.NumberAt(index));

    public override void Push(LuaStack stack, T value)
    {
        var number = double.CreateSaturating(value);
        if (Math.Abs(number) <= LargestExact)
            stack.PushNumber(number);
        else
            stack.PushText(value.ToString(null, CultureInfo.InvariantCulture));
    }

    private static Fit Match(double number)
    {
        // For a byte the range is 0 up to but not including 256, so 255.9 passes and reads as 255,
        // while -0.5 fails. NaN fails both comparisons. For long, adding 1 changes nothing, since
        // MaxValue has already rounded up to 2^63.
        var inRange = number >= double.CreateSaturating(T.MinValue) && number < double.CreateSaturating(T.MaxValue) + 1;
        if (!inRange)
            return Fit.None;
        if (!double.IsInteger(number))
            return Fit.Loose;
        return typeof(T) == typeof(int) ? Fit.Exact : Fit.Close;
    }
}

/// <summary>An enumeration's value is its number; scripts may also give its name.</summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T> where T : struct, Enum where TNumber : struct
{
    /// <summary>
    /// The limit of Close turns away fractions, which score Loose. Names must match in case; a
    /// number need not belong to a defined member.
    /// </summary>
    public override Fit Match(LuaStack stack, int index)
    {
        var matches = stack.TypeAt(index) == LuaType.String
            ? Enum.IsDefined(typeof(T), stack.TextAt(index))
            : Converter<TNumber>.Shared.Match(stack, index) <= Fit.Close;
        return matches ? Fit.Converted : Fit.None;
    }

    /// <summary>
    /// The bit cast needs equal sizes, which holds because TNumber is the enumeration's underlying
    /// type.
    /// </summary>
    public override T Read(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.String
        ? Enum.Parse<T>(stack.TextAt(index))
        : Unsafe.BitCast<TNumber, T>(Converter<TNumber>.Shared.Read(stack, index));

    public override void Push(LuaStack stack, T value) => stack.Push(Unsafe.BitCast<T, TNumber>(value));
}
