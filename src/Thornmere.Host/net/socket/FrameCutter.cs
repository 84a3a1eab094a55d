using System.Buffers.Binary;

namespace Thornmere.Host.Net;

/// <summary>Gathers the bytes of one connection and cuts whole frames out of them.</summary>
internal sealed class FrameCutter(int maxLength)
{
    private readonly MemoryStream _gathered = new();

    /// <summary>Takes in more bytes and hands over the id and body of each frame that they complete.</summary>
    /// <exception cref="InvalidDataException">A frame's length is impossible.</exception>
    public void OnReceive(ReadOnlySpan<byte> bytes, Action<int, byte[]> deliver)
    {
        _gathered.Write(bytes);
        var rest = _gathered.GetBuffer().AsSpan(0, (int)_gathered.Length);
        while (rest.Length >= ByteBuffer.HeaderLength)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(rest);
            if (length < ByteBuffer.HeaderLength || length > maxLength)
                throw new InvalidDataException($"A frame cannot be {length} bytes long.");
            if (length > rest.Length)
                break;

            var id = BinaryPrimitives.ReadInt32BigEndian(rest[sizeof(int)..]);
            deliver(id, rest[ByteBuffer.HeaderLength..length].ToArray());
            rest = rest[length..];
        }

        if (rest.Length < _gathered.Length)
        {
            rest.CopyTo(_gathered.GetBuffer());
            _gathered.SetLength(rest.Length);
        }
    }
}
