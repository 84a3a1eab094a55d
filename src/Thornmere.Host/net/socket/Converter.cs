/*
 * Reverses the bytes of a number or leaves them alone, depending on whether the machine's byte
 * order already matches the wanted one. The GetBigEndian and GetLittleEndian overloads only make
 * that choice and leave the work to swapByteOrder, so on a given machine just one of the two
 * families changes its argument. Reversing twice restores the value, so the same call serves both
 * to encode a number and to decode it.
 */
using System.Buffers.Binary;

namespace Thornmere.Host.Net;

/// <summary>Turns numbers between this machine's byte order and a fixed one.</summary>
public static class Converter
{
    /// <summary>
    /// On a little-endian machine 0x0102 comes back as 0x0201, which lies in memory as the bytes 01
    /// 02.
    /// </summary>
    public static short GetBigEndian(short v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;
    public static ushort GetBigEndian(ushort v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;
    public static int GetBigEndian(int v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;
    public static uint GetBigEndian(uint v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;
    public static long GetBigEndian(long v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;
    public static float GetBigEndian(float v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;
    public static double GetBigEndian(double v) => BitConverter.IsLittleEndian ? swapByteOrder(v) : v;

    public static short GetLittleEndian(short v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);
    public static ushort GetLittleEndian(ushort v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);
    public static int GetLittleEndian(int v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);
    public static uint GetLittleEndian(uint v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);
    public static long GetLittleEndian(long v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);
    public static float GetLittleEndian(float v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);
    public static double GetLittleEndian(double v) => BitConverter.IsLittleEndian ? v : swapByteOrder(v);

    public static short swapByteOrder(short v) => BinaryPrimitives.ReverseEndianness(v);
    public static ushort swapByteOrder(ushort v) => BinaryPrimitives.ReverseEndianness(v);
    public static int swapByteOrder(int v) => BinaryPrimitives.ReverseEndianness(v);
    public static uint swapByteOrder(uint v) => BinaryPrimitives.ReverseEndianness(v);
    public static long swapByteOrder(long v) => BinaryPrimitives.ReverseEndianness(v);

    /// <summary>
    /// The reversal works on the raw bits, which a numeric cast would change. The result is a bit
    /// pattern, not a usable number: 1.0f, 0x3F800000, becomes 0x0000803F.
    /// </summary>
    public static float swapByteOrder(float v) =>
        BitConverter.Int32BitsToSingle(swapByteOrder(BitConverter.SingleToInt32Bits(v)));

    public static double swapByteOrder(double v) =>
        BitConverter.Int64BitsToDouble(swapByteOrder(BitConverter.DoubleToInt64Bits(v)));
}
