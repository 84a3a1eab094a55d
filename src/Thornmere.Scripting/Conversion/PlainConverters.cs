/*
 * Converts booleans, characters, nullable values and other structs between C# and the Lua stack.
 * Match grades how well the value at an index suits the type, Read fetches it and Push puts one on
 * the stack. Read does not repeat the checks by which Match refuses a value. Nullables defer to
 * the underlying type's shared converter, structs to the binder's shape or the object store.
 */
namespace Thornmere.Scripting;

/// <summary>Booleans; nil counts as false.</summary>
internal sealed class BooleanConverter : Converter<bool>
{
    public override Fit Match(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Boolean => Fit.Exact,
        LuaType.Nil => Fit.Loose,
        _ => Fit.None,
    };

    public override bool Read(LuaStack stack, int index) => stack.BooleanAt(index);

    public override void Push(LuaStack stack, bool value) => stack.PushBoolean(value);
}

/// <summary>A character is a string that holds just that character.</summary>
internal sealed class CharConverter : Converter<char>
{
    /// <summary>
    /// Length counts UTF-16 units, so an emoji made of a surrogate pair has length 2 and gets no
    /// fit.
    /// </summary>
    public override Fit Match(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.String && stack.TextAt(index).Length == 1 ? Fit.Close : Fit.None;

    public override char Read(LuaStack stack, int index) => stack.TextAt(index)[0];

    public override void Push(LuaStack stack, char value) => stack.PushText(value.ToString());
}

/// <summary>A value that may be nil.</summary>
internal sealed class NullableConverter<T> : Converter<T?> where T : struct
{
    /// <summary>
    /// Nil is tested first because the inner converter may accept it too: for bool? it gives null
    /// here, not false.
    /// </summary>
    public override Fit Match(LuaStack stack, int index) =>
        stack.IsNil(index) ? Fit.Close : Converter<T>.Shared.Match(stack, index);

    public override T? Read(LuaStack stack, int index) =>
        stack.IsNil(index) ? null : Converter<T>.Shared.Read(stack, index);

    public override void Push(LuaStack stack, T? value)
    {
        if (value is { } present)
            stack.Push(present);
        else
            stack.PushNil();
    }
}

/// <summary>A struct crosses as a copy: a table of components if it is bound that way, else an object.</summary>
internal sealed class StructConverter<T> : Converter<T> where T : struct
{
    public override Fit Match(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) == LuaType.Table)
            return stack.State.Binder.ShapeOf<T>()?.Match(stack, index) ?? Fit.None;
        return stack.State.Objects.At(stack, index) is T ? Fit.Exact : Fit.None;
    }

    /// <summary>
    /// A table needs a bound shape and anything else a stored T, as Match requires; otherwise this
    /// throws.
    /// </summary>
    public override T Read(LuaStack stack, int index) => stack.TypeAt(index) == LuaType.Table
        ? stack.State.Binder.ShapeOf<T>()!.Read(stack, index)
        : (T)stack.State.Objects.At(stack, index)!;

    public override void Push(LuaStack stack, T value)
    {
        // Without a shape the struct is boxed anew, and the store compares by reference, so
        // pushing equal values twice makes two userdata.
        if (stack.State.Binder.ShapeOf<T>() is { } shape)
            shape.Push(stack, value);
        else
            stack.State.Objects.Push(stack, value);
    }
}
