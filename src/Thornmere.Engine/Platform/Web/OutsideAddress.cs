using System.Diagnostics.CodeAnalysis;

namespace Thornmere.Engine;

/// <summary>
/// The one way to follow an address that came from a server, a script or a table: only http and https are followed,
/// anything else could read a file of the device or start a program.
/// </summary>
public static class OutsideAddress
{
    /// <summary>No address that a service means in earnest comes near this many characters.</summary>
    public const int MaxLength = 8 << 10;

    /// <summary>Shows an http or https address in the browser.</summary>
    public static bool Open(string? address)
    {
        if (!IsWeb(address, out var page))
        {
            Log.Warning(RefusalOf(address));
            return false;
        }

        Platform.Current.Browse(page);
        return true;
    }

    /// <summary>Whether the text is an http or https address of a sane length, and that address.</summary>
    public static bool IsWeb(string? address, [NotNullWhen(true)] out Uri? parsed)
    {
        parsed = null;
        return address is { Length: <= MaxLength }
            && Uri.TryCreate(address, UriKind.Absolute, out parsed) && parsed.Scheme is "http" or "https";
    }

    /// <summary>The address to follow; a <see cref="RefusedAddressException"/> when it is not one to follow.</summary>
    public static Uri Web(string? address) =>
        IsWeb(address, out var page) ? page : throw new RefusedAddressException(RefusalOf(address));

    /// <summary>Why an address is not followed, in a line that shows no more of it than a line can hold.</summary>
    public static string RefusalOf(string? address) => address is { Length: > 200 }
        ? $"An address of {address.Length} characters, beginning '{address[..80]}', was not followed."
        : $"'{address}' was not followed: only http and https addresses are.";
}

/// <summary>An address that is not http or https, or that is absurdly long.</summary>
public sealed class RefusedAddressException(string message) : Exception(message);
