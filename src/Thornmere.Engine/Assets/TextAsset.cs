using System.Text;

namespace Thornmere.Engine;

/// <summary>A file as it is: a table, a script, a list.</summary>
public sealed class TextAsset(byte[] bytes) : Asset
{
    public byte[] Bytes { get; } = bytes;

    internal override byte[] HeldBytes => Bytes;

    /// <summary>The bytes read as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes.AsSpan(Bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0));
}
