/*
 * Indexes the concrete, non-generic component types of the given assemblies by short and by full
 * name, once, on construction. Find returns null for an unknown name and throws for one that
 * several types share, which the full name can tell apart.
 */
using System.Reflection;

namespace Thornmere.Packer;

/// <summary>The component types that templates can name.</summary>
internal sealed class ComponentCatalogue(IEnumerable<Assembly> assemblies)
{
    /// <summary>
    /// Both Distinct calls prevent false ambiguity: from an assembly passed twice, and from a type
    /// without a namespace, whose two names are equal.
    /// </summary>
    private readonly ILookup<string, Type> _types = assemblies.Distinct()
        .SelectMany(assembly => assembly.GetExportedTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)) && type is { IsAbstract: false, IsGenericType: false })
        .SelectMany(type => new[] { type.Name, type.FullName! }.Distinct().Select(name => (Name: name, Type: type)))
        .ToLookup(entry => entry.Name, entry => entry.Type);

    public IEnumerable<string> Names => _types.Select(group => group.Key);

    public Type? Find(string name, Place place) => _types[name].ToList() switch
    {
        [] => null,
        [var only] => only,
        var several => throw place.Error($"'{name}' could be {string.Join(" or ", several)}"),
    };
}
