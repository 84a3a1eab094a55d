namespace Thornmere.Engine;

/// <summary>How hard and how wildly something is shaken.</summary>
/// <param name="Strength">How far it is thrown.</param>
/// <param name="Rate">Throws a second.</param>
/// <param name="Randomness">By how many degrees a throw may miss the direction opposite to the one before.</param>
/// <param name="Snaps">Whether positions are rounded to whole units.</param>
/// <param name="FadesOut">Whether the throws weaken towards the end.</param>
public readonly record struct Shake(float Strength, int Rate, float Randomness, bool Snaps, bool FadesOut);

/// <summary>Throws a rectangle to and fro, and leaves it where it was.</summary>
internal sealed class ShakeTween(RectNode node, float seconds, Shake shake) : Tween(node, seconds)
{
    private readonly Vector2[] _offsets = Throws(shake, Math.Max((int)(shake.Rate * seconds), 2));
    private Vector2 _home;

    private protected override Ease DefaultEase => Ease.Linear;

    private protected override float Prepare()
    {
        _home = node.AnchoredPosition;
        return shake.Strength * _offsets.Length;
    }

    private protected override void Show(float share)
    {
        var along = Math.Clamp(share, 0, 1) * (_offsets.Length - 1);
        var index = Math.Min((int)along, _offsets.Length - 2);
        var position = _home + Vector2.Lerp(_offsets[index], _offsets[index + 1], along - index);
        node.AnchoredPosition = shake.Snaps && share is > 0 and < 1 ? Vector2.Round(position) : position;
    }

    // The first and the last offset stay zero.
    private static Vector2[] Throws(Shake shake, int count)
    {
        var offsets = new Vector2[count + 2];
        var degrees = Chance.Between(0f, 360f);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            offsets[i + 1] = new Vector2(cos, sin) * shake.Strength * (shake.FadesOut ? 1 - (float)i / count : 1);
            degrees += 180 + Chance.Between(-shake.Randomness, shake.Randomness);
        }
        return offsets;
    }
}
