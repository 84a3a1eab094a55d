namespace Thornmere.Scripting;

/// <summary>A reference: nil, a living host object, or a Lua value that a subclass knows how to convert.</summary>
internal class ObjectConverter<T> : Converter<T?> where T : class
{
    private readonly Type _type = typeof(T);

    public sealed override Fit Match(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Userdata => MatchObject(stack, index),
        LuaType.Nil => Fit.Close,
        LuaType.None => Fit.Loose,
        var type => MatchValue(stack, index, type),
    };

    public sealed override T? Read(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Userdata => (T?)stack.State.Objects.At(stack, index),
        LuaType.Nil or LuaType.None => null,
        _ => ReadValue(stack, index),
    };

    public sealed override void Push(LuaStack stack, T? value) => AnyConverter.PushAny(stack, value);

    protected virtual Fit MatchValue(LuaStack stack, int index, LuaType type) => Fit.None;

    protected virtual T? ReadValue(LuaStack stack, int index) => null;

    private Fit MatchObject(LuaStack stack, int index)
    {
        if (stack.State.Objects.LivingAt(stack, index) is not T target)
            return Fit.None;

        // The nearer base class wins, as it does in C#.
        var fit = Fit.Exact;
        for (var type = target.GetType(); type != _type && fit < Fit.Loose - 1; type = type?.BaseType)
            fit++;
        return fit;
    }
}

/// <summary>Text as UTF-8; a number is accepted as its text.</summary>
internal sealed class StringConverter : ObjectConverter<string>
{
    protected override Fit MatchValue(LuaStack stack, int index, LuaType type) => type switch
    {
        LuaType.String => Fit.Exact,
        LuaType.Number => Fit.Loose + 1,
        _ => Fit.None,
    };

    protected override string ReadValue(LuaStack stack, int index) => stack.TextAt(index);
}

/// <summary>Bytes are a Lua string.</summary>
internal sealed class BytesConverter : ObjectConverter<byte[]>
{
    protected override Fit MatchValue(LuaStack stack, int index, LuaType type) =>
        type == LuaType.String ? Fit.Close : Fit.None;

    protected override byte[] ReadValue(LuaStack stack, int index) => stack.BytesAt(index).ToArray();
}

/// <summary>A bound class stands for its own type.</summary>
internal sealed class ClassConverter : ObjectConverter<Type>
{
    protected override Fit MatchValue(LuaStack stack, int index, LuaType type) =>
        ReadValue(stack, index) is null ? Fit.None : Fit.Exact;

    protected override Type? ReadValue(LuaStack stack, int index) => stack.State.Binder.ClassAt(stack, index);
}

/// <summary>Script functions and tables, as they are.</summary>
internal sealed class HandleConverter<T> : ObjectConverter<T> where T : LuaHandle
{
    private readonly LuaType _held = typeof(T) == typeof(LuaFunction) ? LuaType.Function : LuaType.Table;

    protected override Fit MatchValue(LuaStack stack, int index, LuaType type) => type == _held ? Fit.Close : Fit.None;

    protected override T ReadValue(LuaStack stack, int index) => (T)stack.State.Handles.At(stack, index);
}
