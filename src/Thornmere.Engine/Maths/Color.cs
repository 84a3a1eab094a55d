/*
 * Holds a colour as four floats and does its blending and tinting through Vector4, so that one
 * operation covers all the channels, alpha included. Nothing here clamps, so a result can leave
 * the 0 to 1 range when an operand or a share does.
 */
namespace Thornmere.Engine;

/// <summary>A colour with straight alpha; each channel runs from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Transparent => new(0, 0, 0, 0);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public static Color FromVector(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    public static Color FromBytes(int r, int g, int b, int a = 255) => FromVector(new Vector4(r, g, b, a) / 255f);

    /// <summary>Blends two colours; <paramref name="share"/> is not clamped.</summary>
    public static Color Lerp(Color from, Color to, float share) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), share));

    /// <summary>
    /// Multiplies channel by channel: White leaves a colour as it was, and two alphas of 0.5 give
    /// 0.25.
    /// </summary>
    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', ..] || text.Length is not (7 or 9))
            return false;

        // Alpha starts at 255 because six digits fill only the first three bytes: "#ff8000" gives
        // about (1, 0.502, 0, 1), while "#ff800000" overwrites it with 0.
        Span<byte> channels = [0, 0, 0, 255];
        if (Convert.FromHexString(text[1..], channels, out _, out _) != System.Buffers.OperationStatus.Done)
            return false;

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }
}
