namespace Thornmere.Engine;

public abstract partial class Tween
{
    /// <summary>Hands each step of a number to <paramref name="write"/>, while the target, if any, lives.</summary>
    public static Tween Number(float from, float to, float seconds, Action<float> write, EngineObject? target = null)
    {
        var value = from;
        return ValueTween.Of(target, () => value, next => write(value = next), to, seconds);
    }

    /// <summary>Like <see cref="Number"/>, rounded to whole numbers.</summary>
    public static Tween WholeNumber(int from, int to, float seconds, Action<int> write, EngineObject? target = null) =>
        new CountTween(target, from, to, write, seconds);
}
