/*
 * Turns a YAML table into typed records held by key, in file order, and keeps each row's source
 * pair so that PlaceOf can point back at the text. ReadAll hands each pair to Read, which creates
 * the record by reflection and fills its public fields with what ReadValue makes of the source for
 * that field's type. Row keys, int fields and the items of int lists go through ReadNumber, so an
 * attribute name can stand for its number there.
 */
using System.Collections;
using Thornmere.Host.Battle;
using Thornmere.Host.Data;

namespace Thornmere.Packer;

/// <summary>One row of a table: the host's own record, and the source it was filled from.</summary>
internal sealed record TableRow(int Key, object Record, SourcePair Source)
{
    private const string EveryAttribute = "all";

    /// <summary>Reads a file of <c>key: {fields}</c> pairs. A key that begins with "_" only holds anchors.</summary>
    public static OrderedDictionary<int, TableRow> ReadAll(SourceFile file, TableFormat table, Problems problems)
    {
        var rows = new OrderedDictionary<int, TableRow>();
        foreach (var pair in file.Yaml.AsMap().Pairs.Where(pair => !pair.Key.StartsWith('_')))
        {
            // A row is added only once Read has returned, so one that throws leaves nothing half
            // filled in the result.
            problems.Guard(() =>
            {
                var row = Read(pair, table);
                if (!rows.TryAdd(row.Key, row))
                    throw pair.Place.Error($"'{row.Key}' is given twice");
            });
        }
        return rows;
    }

    /// <summary>Where a value stands in a field; failing that, where the field or the row does.</summary>
    public Place PlaceOf(string field, string value) => Source.Value.AsMap()[field] is { } written
        ? (Flatten(written).FirstOrDefault(item => item is SourceText text && text.Text == value) ?? written).Place
        : Source.Place;

    /// <summary>
    /// Nested lists come out as one run of values. A map is not opened, so PlaceOf finds no text
    /// inside one.
    /// </summary>
    private static IEnumerable<SourceValue> Flatten(SourceValue value) =>
        value is SourceList list ? list.Items.SelectMany(Flatten) : [value];

    private static TableRow Read(SourcePair row, TableFormat table)
    {
        var key = ReadNumber(new SourceText(row.Place, row.Key));
        var record = Activator.CreateInstance(table.Record)!;
        var fields = table.Record.GetFields().ToDictionary(field => field.Name);
        // Only the table's key field is refused below, so where "id" is a different field, a row
        // that writes it replaces this value.
        fields.GetValueOrDefault("id")?.SetValue(record, key);
        fields[table.Key].SetValue(record, key);
        foreach (var (place, name, value) in row.Value.AsMap().Pairs)
        {
            if (name == table.Key)
                throw place.Error($"'{name}' is the row's key; leave it out");
            if (!fields.TryGetValue(name, out var field))
                throw place.Unknown($"{table.Name} has no field '{name}'", name, fields.Keys);

            try
            {
                field.SetValue(record, ReadValue(value, field.FieldType));
            }
            catch (ContentException error)
            {
                throw error.Of(name);
            }
        }
        return new TableRow(key, record, row);
    }

    private static object ReadValue(SourceValue value, Type type)
    {
        if (type == typeof(int))
            return ReadNumber(value);
        if (type == typeof(string))
            return value.IsEmpty ? "" : value.AsText();
        if (type == typeof(List<int>) && value is SourceMap byAttribute)
            return ReadAttributes(byAttribute);

        // Any other type must be a generic list that can be created without arguments. Items
        // recurse, so a list of int lists takes [[1, 2], [3]].
        var list = (IList)Activator.CreateInstance(type)!;
        foreach (var item in value.AsList())
            list.Add(ReadValue(item, type.GenericTypeArguments[0]));
        return list;
    }

    /// <summary>
    /// Only a leading letter means an attribute; "-5" and an empty text go to AsInt.
    /// </summary>
    private static int ReadNumber(SourceValue value) =>
        value.AsText() is [var first, ..] name && char.IsLetter(first) ? IndexOf(name, value.Place) : value.AsInt();

    private static List<int> ReadAttributes(SourceMap byAttribute)
    {
        // The "all" value fills every slot before single attributes replace theirs, wherever it
        // stands in the map: "all: 5" and one attribute at 9 give 5 everywhere but in that slot.
        var values = Enumerable.Repeat(byAttribute[EveryAttribute]?.AsInt() ?? 0, ConstDefine.AttrCount).ToList();
        foreach (var (place, name, value) in byAttribute.Pairs.Where(pair => pair.Key != EveryAttribute))
            values[IndexOf(name, place)] = value.AsInt();
        return values;
    }

    private static int IndexOf(string attribute, Place place)
    {
        // Names are compared exactly first, because Enum.Parse alone would also accept a number
        // such as "3" or a comma-separated list.
        var names = Enum.GetNames<RoleAttrType>();
        return names.Contains(attribute)
            ? (int)Enum.Parse<RoleAttrType>(attribute)
            : throw place.Unknown($"'{attribute}' is neither a whole number nor an attribute", attribute, names);
    }
}
