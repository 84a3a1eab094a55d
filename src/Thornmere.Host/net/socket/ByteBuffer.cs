using System.Text;

namespace Thornmere.Host.Net;

/// <summary>A game-server message, written or read field by field. Numbers are big-endian.</summary>
public sealed class ByteBuffer
{
    /// <summary>The bytes that a frame's length and id take up.</summary>
    internal const int HeaderLength = 8;

    private MemoryStream? stream;
    private BinaryWriter? writer;
    private BinaryReader? reader;

    /// <summary>The id given to <see cref="WriteMessage"/>.</summary>
    public int mainId;

    /// <summary>The message's key in the <see cref="MessageQueue"/>.</summary>
    public long sendTime;

    /// <summary>A buffer that reads the given bytes; without any, an empty one to write into.</summary>
    public ByteBuffer(byte[]? data = null)
    {
        if (data is null)
            writer = new BinaryWriter(stream = new MemoryStream());
        else
            reader = new BinaryReader(stream = new MemoryStream(data));
    }

    private MemoryStream Stream => stream ?? throw new InvalidOperationException("This ByteBuffer has been closed.");

    private BinaryWriter Writer => writer ?? throw Unable("written to");

    private BinaryReader Reader => reader ?? throw Unable("read");

    /// <summary>Writes a whole frame: its length, the id and the body.</summary>
    public void WriteMessage(ushort id, byte[]? strBuffer)
    {
        var body = strBuffer ?? [];
        WriteInt(body.Length + HeaderLength);
        WriteInt(mainId = id);
        WriteBytes(body);
    }

    /// <summary>Appends one byte.</summary>
    public void WriteByte(byte v) => Writer.Write(v);

    /// <summary>Appends two bytes, unsigned.</summary>
    public void WriteShort(ushort v) => Writer.Write(Converter.GetBigEndian(v));

    /// <summary>Appends four bytes.</summary>
    public void WriteInt(int v) => Writer.Write(Converter.GetBigEndian(v));

    /// <summary>Appends eight bytes.</summary>
    public void WriteLong(long v) => Writer.Write(Converter.GetBigEndian(v));

    /// <summary>Appends a single-precision number.</summary>
    public void WriteFloat(float v) => WriteInt(BitConverter.SingleToInt32Bits(v));

    /// <summary>Appends a double-precision number.</summary>
    public void WriteDouble(double v) => WriteLong(BitConverter.DoubleToInt64Bits(v));

    /// <summary>Appends a text of at most 65,535 UTF-8 bytes, after its length.</summary>
    public void WriteString(string v)
    {
        var bytes = Encoding.UTF8.GetBytes(v);
        if (bytes.Length > ushort.MaxValue)
            throw new ArgumentException($"A text can have {ushort.MaxValue} bytes at most, not {bytes.Length}.");

        // The server reads this length low byte first but writes it high byte first.
        Writer.Write((ushort)bytes.Length);
        WriteBytes(bytes);
    }

    /// <summary>Appends raw bytes, without a length before them.</summary>
    public void WriteBytes(byte[] bytes) => Writer.Write(bytes);

    /// <inheritdoc cref="WriteBytes"/>
    public void WriteBuffer(byte[] bytes) => WriteBytes(bytes);

    /// <summary>Takes one byte.</summary>
    public byte ReadByte() => Reader.ReadByte();

    /// <summary>Takes two bytes, unsigned.</summary>
    public ushort ReadShort() => Converter.GetBigEndian(Reader.ReadUInt16());

    /// <summary>Takes four bytes.</summary>
    public int ReadInt() => Converter.GetBigEndian(Reader.ReadInt32());

    /// <summary>Takes eight bytes.</summary>
    public long ReadLong() => Converter.GetBigEndian(Reader.ReadInt64());

    /// <summary>Takes a single-precision number.</summary>
    public float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt());

    /// <summary>Takes a double-precision number.</summary>
    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadLong());

    /// <summary>Takes a length and that many bytes of text, or as many as are left.</summary>
    public string ReadString() => Encoding.UTF8.GetString(Reader.ReadBytes(ReadShort()));

    /// <summary>Takes everything that is left.</summary>
    public byte[] ReadBytes() => Reader.ReadBytes((int)(Stream.Length - Stream.Position));

    /// <inheritdoc cref="ReadBytes"/>
    public byte[] ReadBuffer() => ReadBytes();

    /// <summary>A copy of all the buffer's bytes.</summary>
    public byte[] ToBytes() => Stream.ToArray();

    /// <summary>Flushes the writer.</summary>
    public void Flush() => Writer.Flush();

    /// <summary>Lets go of the bytes; the buffer is of no use afterwards.</summary>
    public void Close()
    {
        stream?.Dispose();
        (stream, writer, reader) = (null, null, null);
    }

    private InvalidOperationException Unable(string use) =>
        new(stream is null ? "This ByteBuffer has been closed." : $"This ByteBuffer was not made to be {use}.");
}
