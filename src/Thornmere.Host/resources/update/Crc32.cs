namespace Thornmere.Host.Resources;

/// <summary>The checksum that a zip archive keeps of each entry.</summary>
internal static class Crc32
{
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] Remainders = [.. Enumerable.Range(0, 256).Select(value => RemainderOf((uint)value))];

    /// <summary>Carries a checksum on over more bytes. That of no bytes is 0.</summary>
    public static uint Append(uint checksum, ReadOnlySpan<byte> bytes)
    {
        var (state, remainders) = (~checksum, Remainders);
        foreach (var value in bytes)
            state = remainders[(byte)state ^ value] ^ (state >> 8);

        return ~state;
    }

    private static uint RemainderOf(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
            value = (value >> 1) ^ ((value & 1) * Polynomial);

        return value;
    }
}
