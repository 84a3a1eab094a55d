namespace Thornmere.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollEnds
{
    /// <summary>The content can be pulled past its end, and springs back.</summary>
    Elastic,

    Clamped,
}

/// <summary>The positions that a scroll view's content may rest at along one axis.</summary>
/// <param name="View">The length of the view.</param>
internal readonly record struct ScrollRange(float Min, float Max, float View)
{
    public float Length => Max - Min;

    public float Clamp(float position) => Math.Clamp(position, Min, Max);

    /// <summary>
    /// Where the content stands when the pointer has pulled it to a position: ever less far past the end.
    /// </summary>
    public float Stretch(float pulledTo)
    {
        var pull = pulledTo - Clamp(pulledTo);
        return pull == 0 ? pulledTo : Clamp(pulledTo) + View * pull / (Math.Abs(pull) + 2 * View);
    }

    /// <summary>The inverse of <see cref="Stretch"/>.</summary>
    public float Unstretch(float position)
    {
        var past = position - Clamp(position);
        return Clamp(position) + 2 * View * past / Math.Max(View - Math.Abs(past), 1);
    }
}
