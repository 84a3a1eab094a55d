using Google.Protobuf.Reflection;
using static Google.Protobuf.WireFormat;

namespace Thornmere.Scripting;

/// <summary>Facts about fields that reading and writing share.</summary>
internal static class Fields
{
    /// <summary>How deeply messages may nest. It stops a table that holds itself, and a hostile packet.</summary>
    public const int MaxDepth = 100;

    extension(FieldDescriptor descriptor)
    {
        public FieldDescriptor MapKey => descriptor.MessageType.Fields[1];
        public FieldDescriptor MapValue => descriptor.MessageType.Fields[2];

        /// <summary>The wire type of one value, unpacked.</summary>
        public WireType WireType => descriptor.FieldType switch
        {
            FieldType.Double or FieldType.Fixed64 or FieldType.SFixed64 => WireType.Fixed64,
            FieldType.Float or FieldType.Fixed32 or FieldType.SFixed32 => WireType.Fixed32,
            FieldType.String or FieldType.Bytes or FieldType.Message => WireType.LengthDelimited,
            FieldType.Group => throw new LuaException($"{descriptor.FullName}: groups are not supported"),
            _ => WireType.Varint,
        };
    }
}
