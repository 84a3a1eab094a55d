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

    /// <summary>The publisher's signature of this version and its file list (see <see cref="UpdateSignature"/>).</summary>
    public string? signature;

    /// <summary>The fetched document; none, with a line in the log, when it did not come or makes no sense.</summary>
    internal static HotupdateInfo? From(WebFetch<string> fetch, string address)
    {
        try
        {
            return Parse(fetch.Result ?? throw new IOException(fetch.Error), address);
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidDataException or UriFormatException)
        {
            Log.Error($"{address}: {error.Message}");
            return null;
        }
    }

    /// <summary>The document at the address, with its addresses made whole; refused when it makes no sense.</summary>
    /// <exception cref="JsonException">It is no version document.</exception>
    /// <exception cref="InvalidDataException">Its files lie at an address that is not followed.</exception>
    internal static HotupdateInfo Parse(string text, string address)
    {
        var info = Json.Read<HotupdateInfo>(text);
        if (!ResourceVersion.IsWritten(info.version))
            throw new JsonException($"The version '{info.version}' is not three whole numbers with dots between them.");

        info.packageUrl = Resolve(info.packageUrl, address) ?? throw new InvalidDataException(
            OutsideAddress.RefusalOf(info.packageUrl));
        info.appUrl = PageOf(info.appUrl, address);
        info.fbUrl = PageOf(info.fbUrl, address);
        return info;
    }

    // The two pages are only opened by buttons, which check again: one that is no web address leaves its button without
    // a page, and the update itself can go on.
    private static string PageOf(string? link, string address)
    {
        if (Resolve(link, address) is { } page)
            return page;

        Log.Warning($"{address}: {OutsideAddress.RefusalOf(link)} The page is left out.");
        return "";
    }

    // With relative addresses, the same folder of files can be served from anywhere. Whatever is not empty must be
    // a web address, since the game follows it, shows it or keeps it among the preferences.
    private static string? Resolve(string? link, string address)
    {
        if (string.IsNullOrEmpty(link))
            return "";

        var whole = link.Contains(':') || !Uri.TryCreate(new Uri(address), link, out var resolved)
            ? link
            : resolved.AbsoluteUri;
        return OutsideAddress.IsWeb(whole, out _) ? whole : null;
    }
}
