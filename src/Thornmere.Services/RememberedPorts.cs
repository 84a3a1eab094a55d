using System.Text.Json;
using System.Text.Json.Nodes;

namespace Thornmere.Services;

/// <summary>
/// The ports that the services last listened on with a state folder. Started again with it, they listen there again,
/// so that a game that is still running finds them where its login left it.
/// </summary>
internal sealed record RememberedPorts(int Http, int Game)
{
    private const string FileName = "ports.json";

    public static RememberedPorts Read(string stateFolder)
    {
        try
        {
            var ports = JsonNode.Parse(File.ReadAllText(Path.Combine(stateFolder, FileName)));
            return new RememberedPorts(Port(ports?["http"]), Port(ports?["game"]));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or FormatException)
        {
            return new RememberedPorts(0, 0);
        }
    }

    public void Write(string stateFolder) =>
        StateFile.Write(Path.Combine(stateFolder, FileName), new JsonObject { ["http"] = Http, ["game"] = Game });

    private static int Port(JsonNode? node) =>
        node?.GetValue<int>() is int port and > 0 and <= ushort.MaxValue ? port : 0;
}
