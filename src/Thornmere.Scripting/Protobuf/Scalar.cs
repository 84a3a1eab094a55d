/*
 * Carries one scalar from the Lua stack to the wire. From reads it by the field's declared type,
 * IsDefault and Compare let MessageWriter omit zeros and sort map keys, and WriteTo picks the
 * encoding by wire type. Int128 holds the whole range of both long and ulong, so one Number serves
 * them all and still compares in the right order.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Thornmere.Scripting;

/// <summary>A field's value on its way out: a whole number, the bits of a fractional one, or bytes.</summary>
internal readonly record struct Scalar(Int128 Number, ByteString? Bytes = null)
{
    /// <summary>
    /// Fractions are tested by their bits, so -0.0, whose sign bit is set, is not a default and
    /// gets written.
    /// </summary>
    public bool IsDefault => Number == 0 && Bytes is null or { IsEmpty: true };

    public static Scalar From(LuaStack stack, FieldDescriptor field, int index)
    {
        try
        {
            // An enum may be given by name or by number; the last case takes the number, along
            // with the signed 32-bit types.
            return field.FieldType switch
            {
                FieldType.Double => new(BitConverter.DoubleToUInt64Bits(stack.Read<double>(index))),
                FieldType.Float => new(BitConverter.SingleToUInt32Bits(stack.Read<float>(index))),
                FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => new(stack.Read<long>(index)),
                FieldType.UInt64 or FieldType.Fixed64 => new(stack.Read<ulong>(index)),
                FieldType.UInt32 or FieldType.Fixed32 => new(stack.Read<uint>(index)),
                FieldType.Bool => new(stack.Read<bool>(index) ? 1 : 0),
                FieldType.String or FieldType.Bytes => new(0, BytesAt(stack, index)),
                FieldType.Enum when stack.TypeAt(index) == LuaType.String => new(Named(field, stack.TextAt(index))),
                _ => new(stack.Read<int>(index)),
            };
        }
        catch (LuaException exception)
        {
            throw new LuaException($"{field.FullName}: {exception.Message}");
        }
    }

    /// <summary>
    /// Both must come from the same field, so that either both have bytes or neither does. Strings
    /// are ordered by unsigned byte, not by culture.
    /// </summary>
    public static int Compare(Scalar a, Scalar b) =>
        a.Bytes is null ? a.Number.CompareTo(b.Number) : a.Bytes.Span.SequenceCompareTo(b.Bytes!.Span);

    public void WriteTo(CodedOutputStream output, FieldDescriptor field)
    {
        // Negative numbers keep their low bits in the casts: an int32 of -1 becomes a ulong of all
        // ones, a varint of ten bytes. SInt32 can share the 64-bit call because zigzag gives the
        // same result, -1 becoming 1 in both widths.
        switch (field.WireType)
        {
            case WireType.LengthDelimited: output.WriteBytes(Bytes); break;
            case WireType.Fixed32: output.WriteFixed32((uint)Number); break;
            case WireType.Fixed64: output.WriteFixed64((ulong)Number); break;
            case var _ when field.FieldType is FieldType.SInt32 or FieldType.SInt64:
                output.WriteSInt64((long)Number);
                break;
            default: output.WriteUInt64((ulong)Number); break;
        }
    }

    /// <summary>
    /// A number is accepted as its text, so 5 becomes "5"; a boolean, table or nil throws.
    /// </summary>
    private static ByteString BytesAt(LuaStack stack, int index) => stack.TypeAt(index) switch
    {
        LuaType.String => ByteString.CopyFrom(stack.BytesAt(index)),
        LuaType.Number => ByteString.CopyFromUtf8(stack.TextAt(index)),
        _ => throw new LuaException($"expected string, got {stack.Describe(index)}"),
    };

    private static int Named(FieldDescriptor field, string name) =>
        field.EnumType.FindValueByName(name)?.Number
        ?? throw new LuaException($"{field.EnumType.Name} has no value '{name}'");
}
