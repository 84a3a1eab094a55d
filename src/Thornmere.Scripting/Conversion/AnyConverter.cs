/*
 * Moves values in and out of Lua by what they are, not by a declared type. PushAny tests the
 * runtime type to choose how a value enters Lua, and Read goes by the Lua type it finds at the
 * index. ObjectConverter pushes through PushAny too, so its references follow the same cases.
 */
using System.Collections.Concurrent;

namespace Thornmere.Scripting;

/// <summary>A value of no declared type, which crosses as whatever it turns out to be.</summary>
internal sealed class AnyConverter : Converter<object?>
{
    private static readonly ConcurrentDictionary<Type, Converter> ValueConverters = new();

    public static void PushAny(LuaStack stack, object? value)
    {
        switch (value)
        {
            case null: stack.PushNil(); break;
            case string text: stack.PushText(text); break;
            // Boxed numbers, booleans, enums and structs go to the converter of their exact type,
            // cached because For uses reflection.
            case ValueType: ValueConverters.GetOrAdd(value.GetType(), For).PushBoxed(stack, value); break;
            case LuaHandle handle: handle.PushTo(stack); break;
            case Callback callback: callback.PushTo(stack); break;
            // A type with no bound table fails this guard and is pushed as an ordinary object by
            // the last case.
            case Type type when stack.State.Binder.TableOf(type) is { } table: table.PushTo(stack); break;

            // The runtime lets an sbyte[] pass for a byte[].
            case byte[] bytes when value.GetType() == typeof(byte[]): stack.PushBytes(bytes); break;
            default: stack.State.Objects.Push(stack, value); break;
        }
    }

    /// <summary>
    /// Accepts even a missing argument, but at 8, so that closer parameter types score better.
    /// </summary>
    public override Fit Match(LuaStack stack, int index) => Fit.Loose;

    public override object? Read(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.Boolean => stack.BooleanAt(index),
        LuaType.Number => stack.NumberAt(index),
        LuaType.String => stack.TextAt(index),
        LuaType.Function => stack.State.Handles.At(stack, index),
        LuaType.Table => stack.State.Binder.ValueAt(stack, index) ?? stack.State.Handles.At(stack, index),
        LuaType.Userdata => stack.State.Objects.LivingAt(stack, index),
        _ => null,
    };

    public override void Push(LuaStack stack, object? value) => PushAny(stack, value);
}
