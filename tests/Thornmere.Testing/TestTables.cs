using System.Text.Json.Nodes;
using Thornmere.Host.Data;

namespace Thornmere.Testing;

/// <summary>Fills the current world's data tables from JSON, with no package and no frames.</summary>
public static class TestTables
{
    /// <summary>Replaces a table's rows: <c>Fill("hero", """{"id": 1, "camp": 2}""", """{"id": 2}""")</c>.</summary>
    /// <param name="table">The table's file name without ".conf".</param>
    /// <param name="rows">Records or arrays of them, as JSON text or as objects like <c>new { id = 1 }</c>.</param>
    public static void Fill(string table, params IEnumerable<object> rows)
    {
        var records = rows.Select(Parse).SelectMany(node => node as JsonArray ?? (IEnumerable<JsonNode?>)[node]);
        var lines = records.Select((record, index) => $"\"{record!["id"] ?? index}\":{record.ToJsonString()}");
        Named(table).Initialize($"{{\n{string.Join(",\n", lines)}\n}}");
    }

    public static BaseConfig Named(string table) =>
        ConfigMap.Instance.configList.FirstOrDefault(entry => entry.File == $"{table}.conf").Table
        ?? throw new ArgumentException($"There is no table '{table}'.", nameof(table));

    private static JsonNode Parse(object row) =>
        JsonNode.Parse(row as string ?? Host.Core.Json.Write(row), null, new() { AllowTrailingCommas = true })!;
}
