using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Thornmere.Engine;

/// <summary>A colour in four bytes, as vertices and textures hold it.</summary>
public readonly record struct PackedColor(byte R, byte G, byte B, byte A)
{
    public static PackedColor White => new(255, 255, 255, 255);

    public static implicit operator PackedColor(Color color) => FromLevels(color.ToVector() * 255f);

    /// <summary>The channels as numbers from 0 to 255.</summary>
    internal Vector4 Levels => new(R, G, B, A);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static PackedColor FromLevels(Vector4 levels)
    {
        var rounded = Vector4.ClampNative(levels + new Vector4(0.5f), Vector4.Zero, new Vector4(255f));
        var whole = Vector128.ConvertToInt32Native(rounded.AsVector128());
        return new PackedColor((byte)whole[0], (byte)whole[1], (byte)whole[2], (byte)whole[3]);
    }
}
