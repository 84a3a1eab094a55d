/*
 * Turns the parser's stream of events into a tree of SourceValue. Read opens the stream, and
 * ReadValue takes one event and, for a list or map, is called again through ReadList or ReadMap
 * until the matching end event. The methods share the parser's position, so each must consume
 * exactly the events of its own value. A parser failure goes to Explain, which uses the brackets
 * still open to find a better line for the error.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Thornmere.Packer;

/// <summary>Reads YAML into values that remember their lines. Anchors, aliases and merge keys are expanded.</summary>
internal sealed class YamlReader(string file, IParser parser)
{
    private const string MergeKey = "<<";

    /// <summary>
    /// An alias gets the anchor's own value back, so errors in it name the anchor's lines.
    /// </summary>
    private readonly Dictionary<AnchorName, SourceValue> _anchors = [];

    /// <summary>Where the brackets that are open begin, innermost on top.</summary>
    private readonly Stack<Mark> _open = [];

    public static SourceValue Read(string file, string text)
    {
        var parser = new Parser(new StringReader(text));
        var reader = new YamlReader(file, parser);
        try
        {
            parser.Consume<StreamStart>();
            // A text without a document, such as an empty file, reads as an empty value, which
            // AsMap and AsList take as no entries.
            if (!parser.TryConsume<DocumentStart>(out _))
                return new SourceText(new Place(file), "");

            var value = reader.ReadValue();
            parser.Consume<DocumentEnd>();
            parser.Consume<StreamEnd>();
            return value;
        }
        catch (Exception error) when (error is YamlException or InvalidOperationException)
        {
            // A ContentException does not match the filter and passes through with the place it
            // already has.
            throw reader.Explain(error, text);
        }
    }

    /// <summary>A bracket left open is placed where it should close, other mistakes where they are found.</summary>
    private ContentException Explain(Exception error, string text)
    {
        var said = error is YamlException yaml ? $": {yaml.Message}" : "";
        var unfinished = error is InvalidOperationException || said.Contains("did not find expected");
        // A stack enumerates from its top, so Last is the outermost bracket.
        if (unfinished && _open.Count > 0 && UnclosedBracket.Find(file, text, _open.Last()) is { } mistake)
            return mistake;

        // The line comes from the error, else from the event at which the parser stands, else it
        // is 1.
        var line = (error as YamlException)?.Start.Line ?? parser.Current?.Start.Line ?? 1;
        return new Place(file, (int)line).Error($"this is not valid YAML{said}");
    }

    private SourceValue ReadValue()
    {
        var start = parser.Consume<ParsingEvent>();
        var place = new Place(file, (int)start.Start.Line);
        // Any scalar style but plain counts as quoted, so a "~" in quotes stays text while a bare
        // one is empty.
        var value = start switch
        {
            Scalar scalar => new SourceText(place, scalar.Value, scalar.Style != ScalarStyle.Plain),
            SequenceStart list => Bracketed(list.Style == SequenceStyle.Flow, list.Start, () => ReadList(place)),
            MappingStart map => Bracketed(map.Style == MappingStyle.Flow, map.Start, () => ReadMap(place)),
            AnchorAlias alias => _anchors.GetValueOrDefault(alias.Value)
                ?? throw place.Error($"there is no anchor '&{alias.Value}' above"),
            _ => throw place.Error("expected a value"),
        };
        // The anchor is stored once its value is complete, so an alias inside that value cannot
        // refer to it. A name used again replaces the earlier value.
        if (start is NodeEvent { Anchor.IsEmpty: false } anchored)
            _anchors[anchored.Anchor] = value;
        return value;
    }

    private SourceValue Bracketed(bool isBracketed, Mark start, Func<SourceValue> read)
    {
        if (!isBracketed)
            return read();

        // When read throws, the mark stays on the stack, which is how Explain knows that the
        // bracket was open.
        _open.Push(start);
        var value = read();
        _open.Pop();
        return value;
    }

    private SourceList ReadList(Place place)
    {
        var items = new List<SourceValue>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadValue());
        return new SourceList(place, items);
    }

    private SourceMap ReadMap(Place place)
    {
        var (pairs, merged) = (new List<SourcePair>(), new List<SourcePair>());
        var keys = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadValue();
            var pair = new SourcePair(key.Place, key.AsText(), ReadValue());
            if (pair.Key == MergeKey)
                merged.AddRange(MapsToMerge(pair.Value).SelectMany(map => map.AsMap().Pairs));
            else if (keys.Add(pair.Key))
                pairs.Add(pair);
            else
                throw key.Place.Error($"'{pair.Key}' is given twice");
        }
        // The set already holds the map's own keys, so those beat merged ones, and of two merged
        // pairs with one key the first stays. Own a: 1 with merged a: 2 and b: 3 gives b: 3, a: 1.
        return new SourceMap(place, [.. merged.Where(pair => keys.Add(pair.Key)), .. pairs]);
    }

    /// <summary>One map, or a list of them of which the earlier ones win.</summary>
    private static IEnumerable<SourceValue> MapsToMerge(SourceValue value) =>
        value is SourceList list ? list.Items : [value];
}
