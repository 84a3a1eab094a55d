/*
 * Converts one source value to the JSON form of a given type. Write branches on the type: enums
 * become names, structs of floats become arrays, and number types other than float are checked but
 * stay text. It keeps no state, and a number or character that does not fit is reported at the
 * value's own place.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Thornmere.Packer;

/// <summary>Gives numbers, texts, enums, vectors and colours their packed form.</summary>
internal static class ValueWriter
{
    public static JsonNode Write(SourceValue source, Type type)
    {
        // Enums have to be caught first, because GetTypeCode gives an enum the code of its
        // underlying number.
        if (type.IsEnum)
            return string.Join(", ", NamesIn(source, type).Select(name => name.AsEnum(type)));

        // Whatever has the code Object is taken for a group of floats. '1 2' as Edges gives 1, 2,
        // 1, 2, and '90' as a Quaternion gives 0, 0, 90; a type that Spread does not name is read
        // as four numbers.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => source.IsEmpty ? "" : source.AsText(),
            TypeCode.Boolean => source.AsBool(),
            TypeCode.Single => source.AsFloat(),
            TypeCode.Object => Numbers(Spread(source, type)),
            _ => Checked(source, type),
        };
    }

    public static JsonArray Numbers(params float[] numbers) => new([.. numbers.Select(number => (JsonNode)number)]);

    /// <summary>
    /// An empty list of flags falls back to the source itself, so that AsEnum still gets to judge
    /// it.
    /// </summary>
    private static IReadOnlyList<SourceValue> NamesIn(SourceValue source, Type type) =>
        type.IsDefined(typeof(FlagsAttribute), inherit: false) && source.AsWords() is [_, ..] names ? names : [source];

    private static string Checked(SourceValue source, Type type)
    {
        try
        {
            // The result is dropped, as the conversion only tests form and range: '300' overflows
            // a byte and is reported. The text is passed on as written, so a long keeps all its
            // digits.
            Convert.ChangeType(source.AsText(), type, CultureInfo.InvariantCulture);
            return source.AsText();
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            var expected = type == typeof(char) ? "one character"
                : type == typeof(double) ? "a number" : "a whole number";
            throw source.Place.Error($"expected {expected} that fits {type.Name}, not '{source.AsText()}'");
        }
    }

    // One number stands for all of a vector or of edges, and for the turn about z of a rotation.
    private static float[] Spread(SourceValue source, Type type) => type.Name switch
    {
        nameof(Color) when source.AsColor() is var color => [color.R, color.G, color.B, color.A],
        nameof(Vector2) when source.AsNumbers(1, 2) is var n => [n[0], n[^1]],
        nameof(Vector3) when source.AsNumbers(1, 2, 3) is var n =>
            n.Length == 1 ? [n[0], n[0], n[0]] : [n[0], n[1], n.ElementAtOrDefault(2)],
        nameof(Quaternion) when source.AsNumbers(1, 3) is var n => n.Length == 1 ? [0, 0, n[0]] : n,
        nameof(Edges) when source.AsNumbers(1, 2, 4) is var n => n.Length == 4 ? n : [n[0], n[^1], n[0], n[^1]],
        _ => source.AsNumbers(4),
    };
}
