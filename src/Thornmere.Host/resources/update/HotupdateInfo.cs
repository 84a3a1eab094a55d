using System.Text.Json;

namespace Thornmere.Host.Resources;

/// <summary>A version document of the update service.</summary>
public sealed class HotupdateInfo
{
    /// <summary>Three numbers with dots between them.</summary>
    public string version = "";

    /// <summary>The folder on the server that holds this version's files and their list.</summary>
    public string packageUrl = "";

    public int size;

    /// <summary>The page where the whole application can be had.</summary>
    public string appUrl = "";

    /// <summary>The feedback page.</summary>
    public string fbUrl = "";

    /// <summary>The fetched document; none, with a line in the log, when it did not come or makes no sense.</summary>
    internal static HotupdateInfo? From(WebFetch<string> fetch, string address)
    {
        try
        {
            var info = Json.Read<HotupdateInfo>(fetch.Result ?? throw new IOException(fetch.Error));
            if (info.version?.Split('.') is not { Length: >= 3 })
                throw new JsonException($"The version '{info.version}' has fewer than three parts.");

            info.packageUrl = Resolve(info.packageUrl, address);
            info.appUrl = Resolve(info.appUrl, address);
            info.fbUrl = Resolve(info.fbUrl, address);
            return info;
        }
        catch (Exception error) when (error is IOException or JsonException or UriFormatException)
        {
            Log.Error($"{address}: {error.Message}");
            return null;
        }
    }

    // With relative addresses, the same folder of files can be served from anywhere.
    private static string Resolve(string? link, string address) =>
        string.IsNullOrEmpty(link) || link.Contains(':') ? link ?? "" : new Uri(new Uri(address), link).AbsoluteUri;
}
