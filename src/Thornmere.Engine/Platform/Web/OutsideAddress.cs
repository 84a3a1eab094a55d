using System.Diagnostics.CodeAnalysis;

namespace Thornmere.Engine;

/// <summary>The one way to open an address that came from a server or a script.</summary>
public static class OutsideAddress
{
    /// <summary>Shows an http or https address in the browser. Any other could start a program.</summary>
    public static bool Open(string? address)
    {
        if (!IsWeb(address, out var page))
        {
            Log.Warning($"'{address}' was not opened: only http and https addresses are.");
            return false;
        }

        Platform.Current.Browse(page);
        return true;
    }

    internal static bool IsWeb(string? address, [NotNullWhen(true)] out Uri? parsed) =>
        Uri.TryCreate(address, UriKind.Absolute, out parsed) && parsed.Scheme is "http" or "https";
}
