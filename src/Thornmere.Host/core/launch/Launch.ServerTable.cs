using System.Text.Json;

namespace Thornmere.Host.Core;

public sealed partial class Launch
{
    private const string ServerTableResource = "Config/server";

    /// <summary>The rows of the server table by their keys, in the table's order.</summary>
    public OrderedDictionary<string, ServerInfo> serverDic = [];

    /// <summary>Reads the server table, unless it has been read already.</summary>
    public void LoadServerConfig()
    {
        if (serverDic.Count > 0)
            return;

        var given = LaunchOptions.Current.ServerTable;
        var table = given is null ? $"The package's server table \"{ServerTableResource}\"" : "The given server table";
        if ((given ?? BuiltIn.Load<TextAsset>(ServerTableResource)?.Text) is not { } json)
        {
            Faults.Report($"{table} is missing; pack it, or give one with --server-table.");
            return;
        }

        try
        {
            var rows = Json.Read<OrderedDictionary<string, ServerInfo>>(json);
            serverDic = rows.ContainsValue(null!) ? throw new JsonException() : rows;
        }
        catch (JsonException error)
        {
            Faults.Report($"{table} is not a JSON object of server rows; look at line {error.LineNumber + 1 ?? 1}.");
        }
    }
}
