namespace Thornmere.Engine;

/// <summary>
/// A value at a time, and the curve to the next key: its pace on leaving and on arriving, where 1 is an even pace.
/// Two keys at one time make a jump.
/// </summary>
public readonly record struct MotionKey(float Time, float Value, float Leave = 1, float Arrive = 1);

/// <summary>The keys, in order of time, of one value of a pose. <see cref="PoseLayout"/> numbers the targets.</summary>
public sealed record MotionChannel(int Target, MotionKey[] Keys)
{
    public float ValueAt(float time)
    {
        var keys = Keys;
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0)
            return keys[0].Value;
        if (next == keys.Length)
            return keys[^1].Value;

        ref readonly var from = ref keys[next - 1];
        ref readonly var to = ref keys[next];
        var gone = (time - from.Time) / (to.Time - from.Time);
        var left = 1 - gone;
        var share = gone * (gone * (3 - 2 * gone) + left * (left * from.Leave - gone * from.Arrive));
        return from.Value + (to.Value - from.Value) * share;
    }
}
