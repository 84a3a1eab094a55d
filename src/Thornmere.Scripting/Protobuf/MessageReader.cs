/*
 * Turns protobuf bytes into Lua tables directly on the stack. Push lays down a blank table and
 * Merge fills it tag by tag, sending each known field to ReadSingle or ReadRepeated; PushValue
 * calls Push again for a nested message. Table arguments are absolute stack indexes, which stay
 * right while values are pushed above them, and each helper must leave the stack as balanced as it
 * promises.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Thornmere.Scripting;

/// <summary>Decodes a message into a table.</summary>
internal sealed partial class MessageReader(LuaStack stack)
{
    /// <summary>
    /// Messages being merged at this moment, map entries included. A hundred may be open at once;
    /// the next one throws.
    /// </summary>
    private int _depth;

    public void Push(MessageDescriptor type, CodedInputStream input)
    {
        PushBlank(type);
        Merge(type, input, stack.Top);
    }

    private void Merge(MessageDescriptor type, CodedInputStream input, int table)
    {
        if (++_depth > Fields.MaxDepth)
            throw new LuaException($"{type.FullName} is nested too deeply");
        // ReadTag gives 0 at the end of the input, and a nested message has an input of its own
        // that ends with its bytes.
        for (var tag = input.ReadTag(); tag != 0; tag = input.ReadTag())
        {
            var field = type.FindFieldByNumber(GetTagFieldNumber(tag));
            var wireType = GetTagWireType(tag);
            // A repeated number is accepted packed or not, however it was declared: for int32,
            // Varint is one item and LengthDelimited a packed run. Strings, bytes and messages are
            // LengthDelimited themselves, so they never count as packed. An unknown field or
            // another wire type is skipped.
            if (field is { IsRepeated: true } && (wireType == field.WireType || wireType == WireType.LengthDelimited))
                ReadRepeated(field, input, table, packed: wireType != field.WireType);
            else if (field is not null && wireType == field.WireType)
                ReadSingle(field, input, table);
            else
                input.SkipLastField();
        }

        _depth--;
    }

    private void ReadSingle(FieldDescriptor field, CodedInputStream input, int table)
    {
        // The last member of a oneof to arrive wins, so the others are set to nil first.
        foreach (var rival in field.RealContainingOneof?.Fields ?? [])
        {
            if (rival == field)
                continue;
            stack.PushText(rival.Name);
            stack.PushNil();
            stack.Set(table);
        }

        // This key waits beneath the value for the final Set; PushField pushes and consumes a
        // second copy to look up the earlier value.
        stack.PushText(field.Name);
        var earlier = stack.PushField(table, field.Name);

        // A message that arrives in several pieces is one message.
        if (stack.TypeAt(earlier) == LuaType.Table)
        {
            // Merges into the existing table, which Set then stores again under the same key.
            Merge(field.MessageType, input.ReadBytes().CreateCodedInput(), earlier);
        }
        else
        {
            stack.Pop();
            PushValue(field, input);
        }

        stack.Set(table);
    }

    private void ReadRepeated(FieldDescriptor field, CodedInputStream input, int table, bool packed)
    {
        var list = stack.PushField(table, field.Name);
        if (field.IsMap)
        {
            // The entry is decoded as a message at list + 1, then its key and value go to list + 2
            // and list + 3. Set pops those two and Pop drops the entry. A repeated key keeps its
            // last value.
            PushValue(field, input);
            PushEntryField(field.MapKey, list + 1);
            PushEntryField(field.MapValue, list + 1);
            stack.Set(list);
            stack.Pop();
        }
        else if (packed)
        {
            for (var items = input.ReadBytes().CreateCodedInput(); !items.IsAtEnd;)
                Append(field, items, list);
        }
        else
        {
            Append(field, input, list);
        }

        stack.Pop();
    }

    private void Append(FieldDescriptor field, CodedInputStream input, int list)
    {
        PushValue(field, input);
        // The new value is above the list and not yet in it, so an empty list gives position 1.
        stack.SetItem(list, stack.LengthAt(list) + 1);
    }

    /// <summary>
    /// Pushes exactly one value. An entry may omit its key or value, and a nil key could not be
    /// stored, so the field's zero takes its place.
    /// </summary>
    private void PushEntryField(FieldDescriptor field, int entry)
    {
        if (!stack.IsNil(stack.PushField(entry, field.Name)))
            return;
        stack.Pop();
        PushZero(field);
    }

    /// <summary>
    /// Pushes exactly one value. Strings keep their raw bytes and enums stay numbers; groups never
    /// get here, because Merge asks for their WireType, which throws.
    /// </summary>
    private void PushValue(FieldDescriptor field, CodedInputStream input)
    {
        switch (field.FieldType)
        {
            case FieldType.Double: stack.Push(input.ReadDouble()); break;
            case FieldType.Float: stack.Push(input.ReadFloat()); break;
            case FieldType.Int32 or FieldType.Enum: stack.Push(input.ReadInt32()); break;
            case FieldType.Int64: stack.Push(input.ReadInt64()); break;
            case FieldType.UInt32: stack.Push(input.ReadUInt32()); break;
            case FieldType.UInt64: stack.Push(input.ReadUInt64()); break;
            case FieldType.SInt32: stack.Push(input.ReadSInt32()); break;
            case FieldType.SInt64: stack.Push(input.ReadSInt64()); break;
            case FieldType.Fixed32: stack.Push(input.ReadFixed32()); break;
            case FieldType.Fixed64: stack.Push(input.ReadFixed64()); break;
            case FieldType.SFixed32: stack.Push(input.ReadSFixed32()); break;
            case FieldType.SFixed64: stack.Push(input.ReadSFixed64()); break;
            case FieldType.Bool: stack.Push(input.ReadBool()); break;
            case FieldType.String or FieldType.Bytes: stack.PushBytes(input.ReadBytes().Span); break;
            default: Push(field.MessageType, input.ReadBytes().CreateCodedInput()); break;
        }
    }
}
