using System.Text.Json;

namespace Thornmere.Host.Net;

/// <summary>Reads a server table, and checks it for what a login needs before anything relies on it.</summary>
public static class ServerTable
{
    /// <param name="source">The table as a sentence names it: its file, or where it comes from.</param>
    /// <param name="chosen">The key of the row that the launch settings choose.</param>
    /// <exception cref="InvalidDataException">One sentence that names the place of the first fault and the way out.
    /// </exception>
    public static OrderedDictionary<string, ServerInfo> Read(string json, string source, string chosen)
    {
        OrderedDictionary<string, ServerInfo> rows;
        try
        {
            rows = Json.Read<OrderedDictionary<string, ServerInfo>>(json);
            if (rows.ContainsValue(null!))
                throw new JsonException();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException(
                $"{source} is not a JSON object of server rows; look at line {error.LineNumber + 1 ?? 1}.");
        }

        foreach (var (key, row) in rows)
        {
            if (!OutsideAddress.IsWeb(row.LoginUrl, out _))
                throw new InvalidDataException($"{source}, row \"{key}\": {Explain("LoginUrl", row.LoginUrl)}.");
            if (row.SysUrl != "" && !OutsideAddress.IsWeb(row.SysUrl, out _))
                throw new InvalidDataException($"{source}, row \"{key}\": {Explain("SysUrl", row.SysUrl)}.");
        }

        return rows.ContainsKey(chosen)
            ? rows
            : throw new InvalidDataException($"{source} has no row \"{chosen}\"; add it, or choose one with --server.");
    }

    private static string Explain(string field, string address) => address == ""
        ? $"{field} is missing, and logins need it"
        : $"{field} \"{address}\" is not an http or https address";
}
