namespace Thornmere.Engine;

/// <summary>An emitter's own random numbers, so that what is drawn never changes what the game rolls.</summary>
internal struct Dice(uint seed)
{
    private static uint _handedOut;
    private uint _state = seed;

    static Dice() => ProcessState.OnReset(() => _handedOut = 0);

    public static Dice Fresh() => new(++_handedOut * 0x9E3779B9);

    /// <summary>A number from 0 up to 1.</summary>
    public float Share()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 24);
    }

    /// <summary>A number from -1 up to 1.</summary>
    public float Signed() => Share() * 2 - 1;

    public float Within(Interval interval) => float.Lerp(interval.Min, interval.Max, Share());

    /// <summary>A direction that uses only the axes on which <paramref name="axes"/> is not zero.</summary>
    public Vector3 Direction(Vector3 axes)
    {
        while (true)
        {
            var point = new Vector3(axes.X == 0 ? 0 : Signed(), axes.Y == 0 ? 0 : Signed(), axes.Z == 0 ? 0 : Signed());
            if (point.LengthSquared() is > 1e-4f and <= 1)
                return Vector3.Normalize(point);
        }
    }
}
