/*
 * Lets BundleData.ReadFile hand a zip reader what lies after a file's prefix, so that offsets
 * within the zip count from zero. It keeps no position of its own but moves the wrapped stream's,
 * which nobody else may move meanwhile and which its opener must dispose.
 */
namespace Thornmere.Engine;

/// <summary>What follows an offset of a stream, as a stream of its own that can only be read.</summary>
internal sealed class StreamTail : Stream
{
    private readonly Stream _whole;
    private readonly long _start;

    public StreamTail(Stream whole, long start)
    {
        (_whole, _start) = (whole, start);
        whole.Position = start;
    }

    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    /// <summary>
    /// A 10-byte file with a start of 23 has the length 0, not -13.
    /// </summary>
    public override long Length => Math.Max(0, _whole.Length - _start);

    public override long Position
    {
        get => _whole.Position - _start;
        // Unchecked, -5 with a start of 23 would land at 18, inside the prefix, without an error.
        set => _whole.Position = value >= 0 ? value + _start : throw new IOException("A seek before the start.");
    }

    public override int Read(byte[] buffer, int offset, int count) => _whole.Read(buffer, offset, count);

    public override int Read(Span<byte> buffer) => _whole.Read(buffer);

    public override long Seek(long offset, SeekOrigin origin) => Position = origin switch
    {
        SeekOrigin.Begin => offset,
        SeekOrigin.Current => Position + offset,
        _ => Length + offset,
    };

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
