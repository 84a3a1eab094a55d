/*
 * Walks a tree of source values side by side with a protobuf message descriptor. Check looks up
 * the descriptor for a key, CheckField takes maps and lists apart, and CheckSingle either goes
 * back into Check for a nested message or tests a scalar. A mistake in a value is thrown as a
 * ContentException and travels up to the nearest Guard, which adds it to the shared Problems and
 * answers false, so the walk goes on with the next field.
 */
using System.Globalization;
using Google.Protobuf.Reflection;

namespace Thornmere.Packer;

/// <summary>
/// Checks JSON written for a message of the protocol the way the services read it, so that a wrongly typed or
/// misspelt field stops the pack in place of the server.
/// </summary>
internal static class MessageShape
{
    /// <summary>Notes every mistake; true when there was none.</summary>
    public static bool Check(SourceValue value, MessageDescriptor message, Problems problems) =>
        Guard(problems, () => value.AsMap().Pairs.Aggregate(
            true, (isSound, pair) => Check(pair, message, problems) & isSound));

    private static bool Check(SourcePair pair, MessageDescriptor message, Problems problems)
    {
        // The caller joins these answers with a plain & and not &&, so a bad field does not keep
        // the later ones from being checked.
        var known = message.Fields.InDeclarationOrder();
        if (Find(known, pair.Key) is { } field)
            return Guard(problems, () => CheckField(pair.Value, field, problems));

        var names = known.Select(field => field.Name);
        problems.Add(pair.Place.Unknown($"{message.Name} has no field '{pair.Key}'", pair.Key, names));
        return false;
    }

    /// <summary>
    /// Both spellings of a name count, so a field line_ups is found as "line_ups" and as "lineUps".
    /// </summary>
    private static FieldDescriptor? Find(IEnumerable<FieldDescriptor> fields, string name) =>
        fields.FirstOrDefault(field => field.Name == name || field.JsonName == name);

    /// <summary>
    /// The first exception ends only the check passed in; what was noted before it stays in
    /// problems.
    /// </summary>
    private static bool Guard(Problems problems, Func<bool> check)
    {
        try
        {
            return check();
        }
        catch (ContentException error)
        {
            problems.Add(error);
            return false;
        }
    }

    private static bool CheckField(SourceValue value, FieldDescriptor field, Problems problems)
    {
        try
        {
            // A bare null fits every kind of field, so this comes before the kind is looked at; a
            // quoted "null" is a text and goes on.
            if (IsNull(value))
                return true;
            if (field.IsMap)
            {
                // Protobuf describes a map as a repeated nested message, in which field 1 is the
                // key and field 2 the value.
                var (key, item) = (field.MessageType.FindFieldByNumber(1), field.MessageType.FindFieldByNumber(2));
                var isSound = true;
                foreach (var (place, name, entry) in value.AsMap().Pairs)
                {
                    // JSON writes every key in quotes, yet a bool key passes only unquoted. The
                    // key is therefore rebuilt as quoted only when the map wants strings: "true"
                    // for a bool key is tested as a bare true. A key that does not fit throws,
                    // which ends the check of this map.
                    CheckSingle(new SourceText(place, name, IsQuoted: key.FieldType == FieldType.String), key);
                    isSound &= CheckSingle(entry, item, problems);
                }

                return isSound;
            }

            // A nested message notes its own mistakes and answers false, so the items after it are
            // still checked; a scalar that does not fit throws and ends the list.
            return field.IsRepeated
                ? value.AsList().Aggregate(true, (isSound, item) => CheckSingle(item, field, problems) & isSound)
                : CheckSingle(value, field, problems);
        }
        catch (ContentException error)
        {
            throw error.Of(field.Name);
        }
    }

    /// <summary>
    /// Answers false only for mistakes already noted inside a nested message; a value of the wrong
    /// kind is thrown, here or by the overload for scalars.
    /// </summary>
    private static bool CheckSingle(SourceValue value, FieldDescriptor field, Problems problems)
    {
        if (field.FieldType == FieldType.Message)
        {
            return IsNull(value) || (value is SourceMap
                ? Check(value, field.MessageType, problems)
                : throw value.Place.Error($"expected a {field.MessageType.Name} in braces, not {Shown(value)}"));
        }

        CheckSingle(value, field);
        return true;
    }

    private static void CheckSingle(SourceValue value, FieldDescriptor field)
    {
        if (IsNull(value))
            return;

        // Numbers may stand in quotes, since Text ignores them, while bool and string depend on
        // the quotes. A list or an object gives an empty text, which does not parse as a number.
        // An enum takes a value's name or a whole number, even one that the enum does not list.
        var fits = field.FieldType switch
        {
            FieldType.Int32 or FieldType.SInt32 or FieldType.SFixed32 => Whole<int>(value),
            FieldType.Int64 or FieldType.SInt64 or FieldType.SFixed64 => Whole<long>(value),
            FieldType.UInt32 or FieldType.Fixed32 => Whole<uint>(value),
            FieldType.UInt64 or FieldType.Fixed64 => Whole<ulong>(value),
            FieldType.Float or FieldType.Double => double.TryParse(Text(value), CultureInfo.InvariantCulture, out _),
            FieldType.Bool => value is SourceText { IsQuoted: false, Text: "true" or "false" },
            FieldType.String or FieldType.Bytes => value is SourceText { IsQuoted: true },
            FieldType.Enum => field.EnumType.FindValueByName(Text(value)) is not null || Whole<int>(value),
            _ => true,
        };
        if (!fits)
            throw value.Place.Error($"expected {Expected(field)}, not {Shown(value)}");
    }

    private static bool IsNull(SourceValue value) => value is SourceText { IsQuoted: false, Text: "null" };

    /// <summary>
    /// T sets the range: 3000000000 fits uint but not int, and -1 fits int but not uint. Only a
    /// leading sign is allowed, so 1.0, 1e3 and surrounding spaces fail.
    /// </summary>
    private static bool Whole<T>(SourceValue value) where T : IBinaryInteger<T> =>
        T.TryParse(Text(value), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    private static string Text(SourceValue value) => (value as SourceText)?.Text ?? "";

    private static string Expected(FieldDescriptor field) => field.FieldType switch
    {
        FieldType.Float or FieldType.Double => "a number",
        FieldType.Bool => "true or false",
        FieldType.String or FieldType.Bytes => "a text in quotes",
        FieldType.Enum => $"one of {string.Join(", ", field.EnumType.Values.Select(value => value.Name))}",
        _ => "a whole number",
    };

    private static string Shown(SourceValue value) => value switch
    {
        SourceText { IsQuoted: true } text => $"\"{text.Text}\"",
        SourceText text => $"'{text.Text}'",
        SourceList => "a list",
        _ => "an object",
    };
}
