using System.Runtime.InteropServices;

namespace Thornmere.Engine;

/// <summary>A recording: 16-bit samples, left and right in turn.</summary>
public sealed class SoundClip(byte[] bytes) : Asset
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(bytes);

    public float Seconds => (float)Samples.Length / Channels / SampleRate;

    internal override byte[] HeldBytes => bytes;
}
