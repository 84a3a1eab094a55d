using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Thornmere.Host.Data;

/// <summary>A data table. What it cannot read is logged and left out, so one bad row never stops the loading.</summary>
public abstract class BaseConfig : IDisposable
{
    /// <summary>Each record's JSON by id: slices of the file's text, which is never copied.</summary>
    protected internal readonly Dictionary<int, ReadOnlyMemory<char>> datas = [];

    protected BaseConfig() => FileName = GetType().Name;

    /// <summary>What the log calls this table.</summary>
    internal string FileName { get; set; }

    /// <summary>Replaces what the table holds with the text of its file.</summary>
    public abstract void Initialize(string jsonData);

    /// <summary>Drops what the table has decoded.</summary>
    public abstract void Dispose();

    /// <summary>Indexes a text that has one record to a line, without decoding any.</summary>
    public void Init(string jsonData)
    {
        datas.Clear();
        var separator = jsonData.AsSpan(Math.Min(1, jsonData.Length)).Contains("\r\n", StringComparison.Ordinal)
            ? "\r\n"
            : "\n";
        var number = 0;
        foreach (var line in jsonData.AsSpan().Split(separator))
            ReadLine(jsonData.AsMemory(line).Trim(), ++number);
    }

    /// <summary>Decodes the record of an id afresh; null when it has none.</summary>
    public T? Deserialize<T>(int id) where T : class =>
        datas.TryGetValue(id, out var text) && !text.IsEmpty ? Decode<T>(text.Span, $"id {id}") : null;

    /// <summary>Decodes a whole text.</summary>
    public T? Deserialize<T>(string jsonData) where T : class => Decode<T>(jsonData, "the text");

    /// <summary>The records of a text that is one JSON object, in the order of its members.</summary>
    protected IEnumerable<T> Members<T>(string jsonData) where T : class
    {
        using var document = jsonData.Length == 0 ? null : Deserialize<JsonDocument>(jsonData);
        if (document is null)
            return [];

        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            Report("the text is not a JSON object");
            return [];
        }

        var members = document.RootElement.EnumerateObject();
        return [.. members.Select(member => Decode<T>(member.Value.GetRawText(), $"id {IdOf(member)}")).OfType<T>()];
    }

    protected void Report(string problem) => Log.Error($"{FileName}: {problem}");

    // As it is written, since unescaping a damaged name throws.
    private static string IdOf(JsonProperty member) =>
        Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(member));

    private void ReadLine(ReadOnlyMemory<char> line, int number)
    {
        var text = line.Span;
        var colon = text.IndexOf(':');
        if (colon <= 0 || text[0] is '{' or '}')
            return;

        var value = line[(colon + 1)..];
        if (!TryReadId(text[..colon], out var id))
            Report($"line {number}: the id {text[..colon]} is not a number");
        else if (!datas.TryAdd(id, value[..(value.Span.LastIndexOf('}') + 1)]))
            Report($"line {number}: id {id} is repeated");
    }

    private static bool TryReadId(ReadOnlySpan<char> key, out int id)
    {
        var digits = key.Trim('"');
        if (digits.Contains('"'))
            digits = digits.ToString().Replace("\"", "");

        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);
    }

    private T? Decode<T>(ReadOnlySpan<char> json, string what) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, RecordJson.Options);
        }
        catch (JsonException error)
        {
            Report($"{what} cannot be decoded: {error.Message}");
            return null;
        }
    }
}
