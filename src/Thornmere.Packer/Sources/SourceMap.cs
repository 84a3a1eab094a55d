namespace Thornmere.Packer;

/// <summary>One <c>key: value</c> pair, placed at its key.</summary>
public sealed record SourcePair(Place Place, string Key, SourceValue Value);

/// <summary>Pairs in the order in which they were written.</summary>
public sealed record SourceMap(Place Place, IReadOnlyList<SourcePair> Pairs) : SourceValue(Place)
{
    public SourceValue? this[string key] => Pairs.FirstOrDefault(pair => pair.Key == key)?.Value;

    public SourceValue Required(string key) => this[key] ?? throw Place.Error($"'{key}' is missing");

    /// <summary>Refuses every key but the given ones; <paramref name="owner"/> reads like "a material".</summary>
    public SourceMap Allow(string owner, params string[] keys) =>
        Pairs.FirstOrDefault(pair => !keys.Contains(pair.Key)) is { } stray
            ? throw stray.Place.Unknown($"{owner} has no setting '{stray.Key}'", stray.Key, keys)
            : this;
}
