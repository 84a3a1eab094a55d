/*
 * Turns a Lua table into protobuf bytes, field by field in number order. Encode looks up each
 * field by name and WriteField sends it on as a map, a list or a single value; a nested message
 * calls Encode again. Any part that needs a length in front is first gathered whole by Collect and
 * then written by WriteBlock. Values are passed as absolute stack indexes, and each step pops what
 * it pushed.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Thornmere.Scripting;

/// <summary>Encodes a table as a message, with the bytes that generated C# code would write.</summary>
internal sealed class MessageWriter(LuaStack stack)
{
    /// <summary>
    /// Each message, map entry and packed list opens a stream of its own, so a buffer of this size
    /// is allocated for each.
    /// </summary>
    private const int BufferSize = 128;

    private int _depth;

    public ByteString Encode(MessageDescriptor type, int table)
    {
        // A table that holds itself would recurse without end; here the 101st level throws.
        if (++_depth > Fields.MaxDepth)
            throw new LuaException($"{type.FullName} is nested too deeply. Does the table hold itself?");
        CheckChoices(type, table);
        var bytes = Collect(output =>
        {
            foreach (var field in type.Fields.InFieldNumberOrder())
            {
                WriteField(output, field, stack.PushField(table, field.Name));
                stack.Pop();
            }
        });
        _depth--;
        return bytes;
    }

    private static ByteString Collect(Action<CodedOutputStream> write)
    {
        var bytes = new MemoryStream();
        using (var output = new CodedOutputStream(bytes, BufferSize, leaveOpen: true))
            write(output);
        // Disposing the output has flushed it by now. The array is wrapped without a copy, which
        // holds only because nothing writes to this local stream again; it is cut to Length
        // because the array may be longer.
        return UnsafeByteOperations.UnsafeWrap(bytes.GetBuffer().AsMemory(0, (int)bytes.Length));
    }

    private void CheckChoices(MessageDescriptor type, int table)
    {
        foreach (var choice in type.Oneofs)
        {
            if (choice.Fields.Count(field => Holds(table, field)) > 1)
                throw new LuaException($"{choice.FullName}: only one of its fields may be set");
        }
    }

    private bool Holds(int table, FieldDescriptor field)
    {
        // Only nil counts as unset: false, 0 and an empty string each occupy the oneof.
        var holds = !stack.IsNil(stack.PushField(table, field.Name));
        stack.Pop();
        return holds;
    }

    private void WriteField(CodedOutputStream output, FieldDescriptor field, int value)
    {
        if (stack.IsNil(value))
        {
            if (field.IsRequired)
                throw new LuaException($"{field.FullName} is required");
        }
        else if (field.IsMap)
        {
            WriteMap(output, field, TableAt(field, value));
        }
        else if (field.IsRepeated)
        {
            WriteList(output, field, TableAt(field, value));
        }
        else
        {
            // With presence, an explicit 0 is written, since it differs from nil; without it, 0
            // and nil give the same bytes, namely none.
            WriteSingle(output, field, value, evenIfDefault: field.HasPresence);
        }
    }

    private void WriteSingle(CodedOutputStream output, FieldDescriptor field, int value, bool evenIfDefault)
    {
        if (field.FieldType == FieldType.Message)
        {
            // An empty table still goes out, as a block of length 0, so the reader can tell it
            // from an absent message.
            WriteBlock(output, field, Encode(field.MessageType, TableAt(field, value)));
            return;
        }

        var scalar = Scalar.From(stack, field, value);
        if (!evenIfDefault && scalar.IsDefault)
            return;
        output.WriteTag(field.FieldNumber, field.WireType);
        scalar.WriteTo(output, field);
    }

    private void WriteList(CodedOutputStream output, FieldDescriptor field, int list)
    {
        // Length-delimited items cannot be packed, so each gets its own tag. Zeros are written
        // too, as leaving one out would shift the items after it. An empty packed list writes
        // nothing at all.
        if (!field.IsPacked || field.WireType == WireFormat.WireType.LengthDelimited)
            ForEachItem(list, item => WriteSingle(output, field, item, evenIfDefault: true));
        else if (stack.LengthAt(list) > 0)
            WriteBlock(output, field, Collect(packed => WritePacked(packed, field, list)));
    }

    private void WritePacked(CodedOutputStream output, FieldDescriptor field, int list) =>
        ForEachItem(list, item => Scalar.From(stack, field, item).WriteTo(output, field));

    private void ForEachItem(int list, Action<int> visit)
    {
        var length = stack.LengthAt(list);
        for (var position = 1; position <= length; position++)
        {
            stack.PushItem(list, position);
            visit(stack.Top);
            stack.Pop();
        }
    }

    // A table has no order of its own, so entries go out by key and equal tables give equal bytes.
    private void WriteMap(CodedOutputStream output, FieldDescriptor field, int map)
    {
        var entries = new List<(Scalar Key, ByteString Bytes)>();
        // During the walk the key is in this slot and its value in the next. The loop's Pop
        // removes only the value, leaving the key for Next, which consumes it at the end and so
        // restores the stack.
        var key = stack.Top + 1;
        for (stack.PushNil(); stack.Next(map); stack.Pop())
        {
            entries.Add((Scalar.From(stack, field.MapKey, key), Collect(entry =>
            {
                // A zero key or value is left out of its entry; MessageReader puts it back when
                // decoding.
                WriteSingle(entry, field.MapKey, key, evenIfDefault: false);
                WriteSingle(entry, field.MapValue, key + 1, evenIfDefault: false);
            })));
        }

        entries.Sort((a, b) => Scalar.Compare(a.Key, b.Key));
        foreach (var entry in entries)
            WriteBlock(output, field, entry.Bytes);
    }

    private static void WriteBlock(CodedOutputStream output, FieldDescriptor field, ByteString bytes)
    {
        // WriteBytes puts the length before the bytes.
        output.WriteTag(field.FieldNumber, WireFormat.WireType.LengthDelimited);
        output.WriteBytes(bytes);
    }

    private int TableAt(FieldDescriptor field, int index) => stack.TypeAt(index) == LuaType.Table
        ? index
        : throw new LuaException($"{field.FullName}: expected a table, got {stack.Describe(index)}");
}
