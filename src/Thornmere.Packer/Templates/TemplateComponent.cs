using System.Collections;
using System.Globalization;

namespace Thornmere.Packer;

/// <summary>One component of a template, with the fields that its sources set.</summary>
public sealed class TemplateComponent
{
    private readonly List<SourcePair> _fields = [];

    internal TemplateComponent(string key, Type type, TemplateNode node, Place place) =>
        (Key, Type, Node, Place) = (key, type, node, place);

    public Type Type { get; }

    public TemplateNode Node { get; }

    public Place Place { get; }

    internal string Key { get; }

    internal SourceMap Fields => new(Place, _fields);

    /// <summary>The value written for a field, if any.</summary>
    public SourceValue? this[string field] => _fields.Find(pair => IsSameField(pair.Key, field))?.Value;

    /// <summary>
    /// Sets a field to a text, number, truth value or enum, to a <see cref="TemplateNode"/> or
    /// <see cref="TemplateComponent"/>, to a list of values, or to a record given as an anonymous object.
    /// </summary>
    public void Set(string field, object? value) => Set(new SourcePair(Place, field, ToSource(value)));

    internal void Set(SourcePair field)
    {
        _fields.RemoveAll(pair => IsSameField(pair.Key, field.Key));
        _fields.Add(field);
    }

    private static bool IsSameField(string one, string other) => one.Equals(other, StringComparison.OrdinalIgnoreCase);

    private SourceValue ToSource(object? value) => value switch
    {
        null => new SourceText(Place, ""),
        SourceValue written => written,
        TemplateNode node => new SourceLink(Place, node, null),
        TemplateComponent component => new SourceLink(Place, component.Node, component),
        bool truth => new SourceText(Place, truth ? "true" : "false"),
        IConvertible single => new SourceText(Place, single.ToString(CultureInfo.InvariantCulture), IsQuoted: true),
        IEnumerable items => new SourceList(Place, [.. items.Cast<object?>().Select(ToSource)]),
        _ => new SourceMap(Place, [.. value.GetType().GetProperties().Select(
            property => new SourcePair(Place, property.Name, ToSource(property.GetValue(value))))]),
    };
}

/// <summary>A reference that a rule has set, and that needs no looking up.</summary>
internal sealed record SourceLink(Place Place, TemplateNode Node, TemplateComponent? Component) : SourceValue(Place);
