/*
 * Adds echo and reverberation to a finished stereo buffer, in place. Reverberate sends the dry
 * sound through six parallel delay loops into a separate wash, smears that wash through three
 * diffusers in a row, and mixes it back in. The buffer keeps its length, so a tail that runs past
 * its end is cut off.
 */
namespace Thornmere.Packer;

/// <summary>What surroundings add to a sound.</summary>
internal static class Room
{
    private const float Reflection = 0.8f;
    private const float Dullness = 0.35f;
    private const float Scatter = 0.5f;

    // In samples. They share no factor, so that the reflections never pile up into a tone.
    private static readonly int[] Walls = [1511, 1723, 1913, 2111, 2333, 2591];
    private static readonly int[] Scatterers = [613, 389, 151];

    /// <summary>Repeats the sound ever more faintly, from alternate sides.</summary>
    public static void Echo(Vector2[] samples, int delay, float feedback)
    {
        // Going forward in place feeds each repeat into the next: with feedback 0.5 a click
        // returns at 0.5 on the other side, then at 0.25 on its own.
        for (var i = delay; i < samples.Length; i++)
            samples[i] += Swapped(samples[i - delay]) * feedback;
    }

    public static void Reverberate(Vector2[] samples, float amount)
    {
        if (amount == 0)
            return;

        var wash = new Vector2[samples.Length];
        // Even walls lean to the left and odd ones to the right, three each, which spreads the
        // wash evenly.
        for (var wall = 0; wall < Walls.Length; wall++)
            Reflect(samples, wash, Walls[wall], wall % 2 == 0 ? new Vector2(1, 0.3f) : new Vector2(0.3f, 1));
        foreach (var delay in Scatterers)
            Diffuse(wash, delay);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wash[i] * (amount / 2);
    }

    private static void Reflect(Vector2[] samples, Vector2[] wash, int delay, Vector2 side)
    {
        var line = new Vector2[delay];
        var dulled = Vector2.Zero;
        for (var i = 0; i < samples.Length; i++)
        {
            // The line is a ring: this slot holds what was stored delay samples ago, or zero in
            // the first round, and must be read before it is overwritten.
            ref var held = ref line[i % delay];
            wash[i] += held * side;
            // Mixes 0.65 of the held sample with 0.35 of the last result, so high tones fade
            // faster with each round.
            dulled = Vector2.Lerp(held, dulled, Dullness);
            // Reflection must stay below 1, or the loop would never die away.
            held = samples[i] + Swapped(dulled) * Reflection;
        }
    }

    private static void Diffuse(Vector2[] wash, int delay)
    {
        var line = new Vector2[delay];
        for (var i = 0; i < wash.Length; i++)
        {
            var delayed = line[i % delay];
            // An all-pass step: it spreads a click over time while leaving the balance of
            // frequencies alone. A click of 1 comes out as -0.5 at once, then 0.75, then 0.375,
            // each a delay apart.
            var entering = line[i % delay] = wash[i] + delayed * Scatter;
            wash[i] = delayed - entering * Scatter;
        }
    }

    private static Vector2 Swapped(Vector2 sample) => new(sample.Y, sample.X);
}
