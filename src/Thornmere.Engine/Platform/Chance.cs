namespace Thornmere.Engine;

/// <summary>Rolls from the platform's unseeded random source.</summary>
public static class Chance
{
    /// <summary>A number from 0 up to 1.</summary>
    public static float Share() => Platform.Current.Random.NextSingle();

    public static float Between(float min, float max) => min + (max - min) * Share();

    /// <summary>A whole number from the start up to, but without, the limit; for an empty range, its start.</summary>
    public static int Below(int min, int limit) => limit <= min ? min : Platform.Current.Random.Next(min, limit);
}
