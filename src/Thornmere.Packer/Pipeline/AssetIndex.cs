/*
 * Maps every alias of an asset to its address and type, so that a lookup is one dictionary read
 * followed by a filter on type. Add fills the map and Find demands exactly one match. Nothing is
 * locked, so adding has to be over before parallel jobs start looking names up.
 */
namespace Thornmere.Packer;

/// <summary>Finds the asset that a source means by "name" or, where that is not enough, by "group/name".</summary>
public sealed class AssetIndex
{
    private readonly Dictionary<string, List<Entry>> _byName = [];

    /// <summary>Makes an address known; <paramref name="group"/> may stand in for the bundle's name.</summary>
    public void Add(AssetAddress address, Type type, string? group = null)
    {
        var name = address.Part ?? address.Name;
        // The set drops equal aliases, so no entry is listed twice under one: "icon" in bundle
        // "ui" without a group gives just "icon" and "ui/icon".
        HashSet<string> aliases = [name, $"{address.Bundle}/{name}", $"{group ?? address.Bundle}/{name}"];
        foreach (var alias in aliases)
        {
            if (!_byName.TryGetValue(alias, out var entries))
                _byName[alias] = entries = [];
            entries.Add(new Entry(address, type));
        }
    }

    public bool Has(string name, Type type) => Matches(name, type).Any();

    public IEnumerable<string> NamesOf(Type type) => _byName.Keys.Where(name => Has(name, type));

    /// <summary>
    /// One match is the answer; none throws with the names known for that type, and several throw
    /// with the full "bundle/name" of each.
    /// </summary>
    public AssetAddress Find(string name, Type type, Place place) => Matches(name, type).ToList() switch
    {
        [var only] => only,
        [] => throw place.Unknown($"there is no {Describe(type)} '{name}'", name, NamesOf(type)),
        var several => throw place.Error($"'{name}' could be "
            + string.Join(" or ", several.Select(address => $"'{address.Bundle}/{address.Part ?? address.Name}'"))),
    };

    private static string Describe(Type type) => type == typeof(SceneObject) ? "template" : type.Name;

    /// <summary>
    /// A request for a base type also finds assets of derived types. Distinct keeps an address
    /// added under two fitting types from looking ambiguous.
    /// </summary>
    private IEnumerable<AssetAddress> Matches(string name, Type type) =>
        (_byName.GetValueOrDefault(name) ?? [])
        .Where(entry => entry.Type.IsAssignableTo(type))
        .Select(entry => entry.Address)
        .Distinct();

    private sealed record Entry(AssetAddress Address, Type Type);
}
