/*
 * Keeps the loaded protobuf types by full name and converts between bytes and Lua tables through
 * them. Load must come first, since Encode, Decode and Enum look their type up in the dictionaries
 * that Register fills. The raw bytes of each loaded file are kept as well, because descriptors are
 * built from a complete list of files.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace Thornmere.Scripting;

/// <summary>The scripts' "pb" module: protocol buffer messages as tables.</summary>
internal sealed class ProtobufModule(LuaState state)
{
    private readonly Dictionary<string, MessageDescriptor> _messages = [];
    private readonly Dictionary<string, EnumDescriptor> _enums = [];
    private OrderedDictionary<string, ByteString> _files = [];

    /// <summary>Adds the types of a descriptor set. It may import the files of sets loaded before it.</summary>
    public void Load(byte[] descriptorSet)
    {
        // Works on a copy, so a set that fails to parse or build leaves the files and types
        // already loaded as they were.
        var files = new OrderedDictionary<string, ByteString>(_files);
        try
        {
            // A file of the same name replaces the earlier bytes but keeps its place, which
            // matters because a file must follow those it imports.
            foreach (var file in FileDescriptorSet.Parser.ParseFrom(descriptorSet).File)
                files[file.Name] = file.ToByteString();
            // Rebuilds the earlier files too, so their types are registered again with new
            // descriptors.
            foreach (var file in FileDescriptor.BuildFromByteStrings(files.Values))
                Register(file.MessageTypes, file.EnumTypes);
        }
        catch (Exception error) when (error is IOException or ArgumentException or DescriptorValidationException)
        {
            // Malformed bytes arrive here as an IOException, the base of
            // InvalidProtocolBufferException.
            throw new LuaException(
                $"not a whole descriptor set; make one with protoc --include_imports -o FILE ({error.Message})");
        }

        _files = files;
    }

    public byte[] Encode(string type, LuaTable? message)
    {
        var descriptor = Find(_messages, type);
        using var scope = (message ?? throw new LuaException($"expected a table for {type}, got nil")).Open();
        // The message must be in slot 1 of the opened scope. The result is copied out before the
        // scope closes.
        return new MessageWriter(scope.Stack).Encode(descriptor, table: 1).ToByteArray();
    }

    public LuaTable Decode(string type, byte[]? bytes)
    {
        var descriptor = Find(_messages, type);
        if (bytes is null)
            throw new LuaException($"expected the bytes of a {type}, got nil");
        using var scope = state.Borrow();
        try
        {
            // Push leaves the finished table in slot 1 of the borrowed stack, where it is read
            // below while the scope is still open.
            new MessageReader(scope.Stack).Push(descriptor, new CodedInputStream(bytes));
        }
        catch (InvalidProtocolBufferException exception)
        {
            throw new LuaException($"the bytes are not a {type}: {exception.Message}");
        }

        return scope.Stack.Read<LuaTable>(1);
    }

    /// <summary>A table of an enumeration's numbers by name.</summary>
    public LuaTable Enum(string type)
    {
        var numbers = state.NewTable();
        // Names that share a number each get an entry.
        foreach (var value in Find(_enums, type).Values)
            numbers[value.Name] = value.Number;
        return numbers;
    }

    /// <summary>
    /// The dictionary would throw on a null key, so null is replaced and ends in the same script
    /// error as an unknown name.
    /// </summary>
    private static T Find<T>(Dictionary<string, T> types, string? name) =>
        types.GetValueOrDefault(name ?? "")
        ?? throw new LuaException($"no type '{name}' is loaded; give its package too, and call pb.load first");

    /// <summary>
    /// Calls itself for nested types, whose full names include the enclosing message's.
    /// </summary>
    private void Register(IList<MessageDescriptor> messages, IList<EnumDescriptor> enums)
    {
        foreach (var type in enums)
            _enums[type.FullName] = type;
        foreach (var type in messages)
        {
            _messages[type.FullName] = type;
            Register(type.NestedTypes, type.EnumTypes);
        }
    }
}
