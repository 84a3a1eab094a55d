using System.Buffers.Binary;
using Google.Protobuf;

namespace Thornmere.Services;

/// <summary>A message on the wire: the whole length and the id, both 32-bit big-endian, then the body.</summary>
internal static class Frames
{
    private const int HeaderLength = 8;
    private const int MaxLength = 64 * 1024;

    public static byte[] Encode(MessageId id, IMessage message)
    {
        byte[] frame = [.. new byte[HeaderLength], .. message.ToByteArray()];
        BinaryPrimitives.WriteInt32BigEndian(frame, frame.Length);
        BinaryPrimitives.WriteInt32BigEndian(frame.AsSpan(sizeof(int)), (int)id);
        return frame;
    }

    /// <exception cref="IOException">The stream has ended, or the frame's length is impossible.</exception>
    public static async Task<(MessageId Id, byte[] Body)> Read(Stream stream, CancellationToken stop)
    {
        var header = new byte[HeaderLength];
        await stream.ReadExactlyAsync(header, stop);
        var length = BinaryPrimitives.ReadInt32BigEndian(header);
        if (length is < HeaderLength or > MaxLength)
            throw new IOException($"A frame cannot be {length} bytes long.");

        var body = new byte[length - HeaderLength];
        await stream.ReadExactlyAsync(body, stop);
        return ((MessageId)BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(sizeof(int))), body);
    }
}
