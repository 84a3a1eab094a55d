namespace Thornmere.Host.Core;

public sealed partial class Launch
{
    private const string ServerTableResource = "Config/server";

    /// <summary>The rows of the server table by their keys, in the table's order.</summary>
    public OrderedDictionary<string, ServerInfo> serverDic = [];

    /// <summary>Reads the server table, unless it has been read already. A table that fails its check stays unread.
    /// </summary>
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
            serverDic = ServerTable.Read(json, table, AppConstLua.Server);
        }
        catch (InvalidDataException error)
        {
            Faults.Report(error.Message);
        }
    }
}
