namespace Thornmere.Engine;

/// <summary>The table of which bundles must be open before a bundle's assets are loaded.</summary>
public sealed class BundleManifest(IReadOnlyDictionary<string, string[]> directNeeds) : Asset
{
    public IEnumerable<string> Bundles => directNeeds.Keys;

    /// <summary>Every other bundle that one needs, directly or through others; none for an unknown name.</summary>
    public string[] DependenciesOf(string bundle)
    {
        var found = new List<string> { bundle };
        for (var i = 0; i < found.Count; i++)
            found.AddRange([.. (directNeeds.GetValueOrDefault(found[i]) ?? []).Except(found)]);

        return [.. found.Skip(1)];
    }
}
