namespace Thornmere.Packer;

/// <summary>A frequency that glides, evenly to the ear, over the length of a tone.</summary>
internal readonly record struct Sweep(float From, float To)
{
    public static Sweep? Read(SourceValue? source) => source?.AsNumbers(1, 2) switch
    {
        null => null,
        var hertz when hertz.All(each => each is >= 1 and <= 20000) => new Sweep(hertz[0], hertz[^1]),
        _ => throw source.Place.Error("a frequency must be from 1 to 20000 hertz"),
    };

    /// <summary>The cycles that pass in one sample, at a share of the way.</summary>
    public float CyclesAt(float share) => (From == To ? From : From * MathF.Pow(To / From, share)) / Synthesiser.Rate;
}
