/*
 * Makes broken variants of an input by passing it through one to three random edits, each working
 * on the result of the one before. Each variant starts again from the untouched input. The edits
 * work on bytes, so text can be cut in the middle of a character; the string overload then decodes
 * that to replacement characters.
 */
using System.Text;

namespace Thornmere.Testing;

/// <summary>Damaged copies of good input, the same for the same seed.</summary>
public static class Mutations
{
    private static readonly byte[][] Oddities =
    [
        .. new[]
        {
            "", "null", "-1", "0", "77", "2147483648", "1e999", "0.5", "[]", "{}", "[null]", "\"\"", "true", "\"",
            ",", ":", "}", "\r\n", "\0", @"\ud800", "荆",
        }.Select(Encoding.UTF8.GetBytes),
    ];

    public static IEnumerable<byte[]> Of(byte[] input, int count, int seed = 1)
    {
        // Runs when enumeration starts, so enumerating the same result twice gives the same
        // copies.
        var random = new Random(seed);
        for (var made = 0; made < count; made++)
            yield return Enumerable.Range(0, random.Next(1, 4)).Aggregate(input, (bytes, _) => Mutate(bytes, random));
    }

    public static IEnumerable<string> Of(string input, int count, int seed = 1) =>
        Of(Encoding.UTF8.GetBytes(input), count, seed).Select(bytes => Encoding.UTF8.GetString(bytes));

    private static byte[] Mutate(byte[] bytes, Random random)
    {
        var start = random.Next(bytes.Length);
        // Spans 1 to 11 bytes, cut off at the end of the input. Empty input is allowed, as Next(0)
        // gives 0.
        var end = Math.Min(start + random.Next(1, 12), bytes.Length);
        var oddity = Oddities[random.Next(Oddities.Length)];
        // Five of the ten draws fall through to the number edit.
        return random.Next(10) switch
        {
            0 => bytes[..start],
            1 => [.. bytes[..start], .. bytes[end..]],
            2 => [.. bytes[..end], .. bytes[start..]],
            3 => [.. bytes[..start], (byte)random.Next(256), .. bytes.Skip(start + 1)],
            4 => [.. bytes[..start], .. oddity, .. bytes[start..]],
            _ => ReplaceNextNumber(bytes, start, oddity),
        };
    }

    // This mostly leaves JSON well formed, so that the damage gets past the parser.
    private static byte[] ReplaceNextNumber(byte[] bytes, int from, byte[] replacement)
    {
        static bool IsDigit(byte value) => char.IsAsciiDigit((char)value);

        // With from at 2 and null as replacement, {"a":15} becomes {"a":null}. Without a digit
        // ahead, the replacement lands at the end.
        var start = from + bytes.Skip(from).TakeWhile(value => !IsDigit(value)).Count();
        return [.. bytes[..start], .. replacement, .. bytes.Skip(start).SkipWhile(IsDigit)];
    }
}
